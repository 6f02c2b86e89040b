/*
 * Provides service settings whose addresses are all built on one server, and plain PNG files of a
 * wanted size.
 */
using SkiaSharp;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>Fixed settings and inputs for services that exist only during a check.</summary>
public static class SampleServices
{
    /// <summary>
    /// Must stay above Settings: static fields are initialised in the order they are written, and
    /// Settings would otherwise build its addresses from null.
    /// </summary>
    static readonly Uri Server = new("http://services.test:8080");

    public static readonly ServiceSettings Settings = new(
        new(Server, "c2FtcGxlLWFwaS1rZXktMDAx", "0123456789abcdef0123456789abcdef", "fedcba9876543210"),
        new(new(Server, "/relay"), "c2FtcGxlLWFwaS1rZXktMDAx"),
        new(new(Server, IdentityWire.Path), "sample-client", new string('a', 32), new string('b', 32)),
        new(new(Server, AvatarRenderRequest.Path)),
        new());

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
