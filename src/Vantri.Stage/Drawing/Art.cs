namespace Vantri.Stage;

/// <summary>
/// A picture as the code that paints it, about its own centre and with y down. It is painted once for each size at which
/// it is shown, so keep an instance and reuse it.
/// </summary>
public sealed class Art(float width, float height, Action<SKCanvas> paint)
{
    public float Width => width;

    public float Height => height;

    public Action<SKCanvas> Paint => paint;

    /// <summary>How far shadows and glows reach beyond the edges.</summary>
    public float Bleed { get; init; }

    public static Art From(SKImage image) => new(image.Width, image.Height, canvas => canvas.DrawImage(
        image, Shapes.Centred(0, 0, image.Width, image.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    /// <summary>Decodes a picture file; null when it is none, is cut short, or has a side above the limit.</summary>
    public static Art? Decode(byte[] file, int maxSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > maxSide || codec.Info.Height > maxSide) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        bitmap.SetImmutable();
        return From(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The art as a PNG file with one pixel to the unit, times the scale.</summary>
    public byte[] ToPng(float scale = 1)
    {
        var info = new SKImageInfo(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Art(this, width * scale / 2, height * scale / 2, width * scale);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
