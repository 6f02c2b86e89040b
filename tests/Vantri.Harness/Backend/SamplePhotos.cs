using SkiaSharp;

namespace Vantri.Harness;

/// <summary>Photo files made on the spot.</summary>
public static class SamplePhotos
{
    /// <summary>A sun above hills, in a hue from 0 to 360.</summary>
    public static byte[] Landscape(float hue) => new Art(480, 360, canvas =>
    {
        canvas.Box(0, 0, 480, 360, 0, Brush.Vertical(SKColor.FromHsl(hue, 75, 50), SKColor.FromHsl((hue + 50) % 360, 90, 80)));
        canvas.Circle(hue / 3 - 50, -40, 56, SKColors.LightYellow);
        canvas.Path("M-240 180V60L-110-30 10 80 110 10 240 100V180Z", SKColor.FromHsl(hue, 40, 32));
        canvas.Oval(60, 210, 760, 230, SKColor.FromHsl(hue, 45, 18));
    }).ToPng();

    /// <summary>A JPEG file with an EXIF orientation, whose quarters as stored have these colours in reading order.</summary>
    public static byte[] Jpeg(int width, int height, int orientation, params SKColor[] quarters)
    {
        using var bitmap = new SKBitmap(width, height);
        foreach (var (index, color) in quarters.Index())
        {
            bitmap.Erase(color, SKRectI.Create(index % 2 * width / 2, index / 2 * height / 2, width / 2, height / 2));
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);
        var file = data.ToArray();
        byte[] exif =
        [
            0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8,
            0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, (byte)orientation, 0, 0, 0, 0, 0, 0,
        ];
        return [.. file[..2], .. exif, .. file[2..]];
    }
}
