using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>A player's photo or avatar, whole and as a round frame shows it.</summary>
public sealed class PlayerPicture
{
    /// <summary>At this side even noise makes a PNG file within <see cref="PictureLimits"/>.</summary>
    public const int MaxSide = 1024;

    const float FaceSide = 360;

    PlayerPicture(SKImage image)
    {
        using var pixels = image.PeekPixels();
        IsFullBody = image.Width * AvatarRenderRequest.Height == image.Height * AvatarRenderRequest.Width
            && pixels.GetPixelColor(0, 0).Alpha == 0;
        var part = IsFullBody ? HalfBody(image.Width, image.Height) : image.Info.Rect;
        var scale = Math.Min(1, FaceSide / Math.Min(part.Width, part.Height));
        Face = Art.From(PictureFile.Redraw(image, part, new Vector2(part.Width, part.Height) * scale));
        Whole = Art.From(image);
    }

    /// <summary>Whether this is an avatar. An address does not tell, so it is known by its shape and its clear ground.</summary>
    public bool IsFullBody { get; }

    public Art Whole { get; }

    /// <summary>An avatar's head and shoulders, or all of a photo.</summary>
    public Art Face { get; }

    /// <summary>Null for a file that <see cref="PictureFile"/> refuses.</summary>
    public static PlayerPicture? Decode(byte[]? file, int maxSide = ushort.MaxValue) =>
        PictureFile.Decode(file, MaxSide, maxSide) is { } image ? new PlayerPicture(image) : null;

    static SKRect HalfBody(float width, float height)
    {
        var size = new SKSize(width / 1.2f, 0.4f * height / 1.2f);
        return SKRect.Create(new SKPoint((width - size.Width) / 1.5f, 0.4f * height - size.Height), size);
    }
}
