namespace Vantri.Lobby;

/// <summary>Turns a picture file into upright pixels of a handy size.</summary>
static class PictureFile
{
    const long MaxPixels = 70_000_000;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Null when the file is no picture, is cut short, has a side above the limit or is too large to decode.</summary>
    /// <param name="fit">A larger picture is scaled down until this is its longer side.</param>
    public static SKImage? Decode(byte[]? file, int fit, int maxSide = ushort.MaxValue)
    {
        if (file is null or []) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var longest = Math.Max(codec.Info.Width, codec.Info.Height);
        if (longest > maxSide || (long)codec.Info.Width * codec.Info.Height > MaxPixels) return null;

        // Some formats decode straight to a fraction of their size, rounded either way; twice the need leaves enough.
        var scale = Math.Min(1, (float)fit / longest);
        var size = codec.GetScaledDimensions(Math.Min(1, 2 * scale));
        var format = new SKImageInfo(size.Width, size.Height) { ColorSpace = SKColorSpace.CreateSrgb() };
        using var pixels = new SKBitmap(format);
        if (codec.GetPixels(format, pixels.GetPixels()) != SKCodecResult.Success) return null;

        pixels.SetImmutable();
        using var stored = SKImage.FromBitmap(pixels);
        return Redraw(stored, stored.Info.Rect, new Vector2(codec.Info.Width, codec.Info.Height) * scale, codec.EncodedOrigin);
    }

    /// <summary>A part of an image at a new size, and then turned upright.</summary>
    public static SKImage Redraw(SKImage image, SKRect part, Vector2 size, SKEncodedOrigin origin = SKEncodedOrigin.TopLeft)
    {
        var (degrees, mirrored) = origin switch
        {
            SKEncodedOrigin.TopRight => (0, true),
            SKEncodedOrigin.BottomRight => (180, false),
            SKEncodedOrigin.BottomLeft => (180, true),
            SKEncodedOrigin.LeftTop => (270, true),
            SKEncodedOrigin.RightTop => (90, false),
            SKEncodedOrigin.RightBottom => (90, true),
            SKEncodedOrigin.LeftBottom => (270, false),
            _ => (0, false),
        };
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        var upright = degrees % 180 == 0 ? new SKImageInfo(width, height) : new SKImageInfo(height, width);
        using var surface = SKSurface.Create(upright);
        surface.Canvas.Translate(upright.Width / 2f, upright.Height / 2f);
        surface.Canvas.RotateDegrees(degrees);
        surface.Canvas.Scale(mirrored ? -1 : 1, 1);
        surface.Canvas.DrawImage(image, part, SKRect.Create(-width / 2f, -height / 2f, width, height), Smooth);
        return surface.Snapshot();
    }
}
