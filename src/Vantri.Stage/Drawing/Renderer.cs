namespace Vantri.Stage;

/// <summary>Draws a scene onto a window or a bitmap. While a node draws, the origin is its centre and y runs down.</summary>
public sealed class Renderer : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly StampCache stamps = new();
    readonly SKPaint paint = new();
    float pixelsPerUnit;
    SKImage? surround;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The opacity of the node being drawn, its parents' included.</summary>
    public float Alpha { get; private set; }

    /// <summary>The bytes of the bitmaps kept for the stamps drawn lately.</summary>
    public long StampBytes => stamps.Bytes;

    /// <summary>Fills, a little darker, what a surface of another shape than the canvas leaves beside it.</summary>
    public Art? Surround { get; init; }

    public void Draw(Scene scene, SKCanvas canvas, Viewport viewport, SKColor ground)
    {
        scene.Arrange();
        (Canvas, Alpha, pixelsPerUnit) = (canvas, 1, viewport.Scale);
        canvas.Clear(ground);
        if (Surround is not null && viewport.Pixels - scene.Root.Size * viewport.Scale is { X: > 2 } or { Y: > 2 })
            DrawSurround(canvas, Surround, viewport.Pixels);
        canvas.Save();
        canvas.Translate(viewport.Pixels.X / 2, viewport.Pixels.Y / 2);
        canvas.Scale(viewport.Scale);
        canvas.ClipRect(Shapes.Centred(0, 0, scene.Root.Width, scene.Root.Height));
        scene.Guard(() => Draw(scene.Root));
        canvas.RestoreToCount(1);
        stamps.EndFrame();
        scene.NeedsDrawing = false;
    }

    /// <summary>The scene as a PNG file.</summary>
    public byte[] Screenshot(Scene scene, float scale)
    {
        var pixels = scene.Root.Size * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        Draw(scene, surface.Canvas, new Viewport(pixels, scene.Root.Size), SKColors.Black);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>
    /// Called about once a second, lets go of the stamps that no frame has drawn for five calls, but for those of the last
    /// frame.
    /// </summary>
    public void ReleaseUnused() => stamps.ReleaseUnused();

    public void Dispose()
    {
        stamps.Dispose();
        paint.Dispose();
        surround?.Dispose();
    }

    // Painted once for each size of the surface, as the art covers it.
    void DrawSurround(SKCanvas canvas, Art art, Vector2 pixels)
    {
        if (surround is null || surround.Width != (int)pixels.X || surround.Height != (int)pixels.Y)
        {
            surround?.Dispose();
            using var bitmap = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
            bitmap.Canvas.Translate(pixels.X / 2, pixels.Y / 2);
            bitmap.Canvas.Scale(Math.Max(pixels.X / art.Width, pixels.Y / art.Height));
            art.Paint(bitmap.Canvas);
            bitmap.Canvas.DrawColor(SKColors.Black.WithAlpha(70), SKBlendMode.SrcOver);
            surround = bitmap.Snapshot();
        }

        canvas.DrawImage(surround, 0, 0);
    }

    internal void Stamp(IStamp stamp, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        var matrix = Canvas.TotalMatrix;
        var zoom = MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY) / pixelsPerUnit;

        // A node that is scaled uses one of a few resolutions, so that a tween does not paint anew in every frame.
        var scale = pixelsPerUnit * zoom switch { <= 0.5f => 0.5f, <= 1.25f => 1, _ => 2 };
        var image = stamps.Get(stamp, size, scale);
        paint.Color = SKColors.White.Faded(Alpha);
        if (matrix.SkewX == 0 && MathF.Abs(matrix.ScaleX - scale) + MathF.Abs(matrix.ScaleY - scale) < 1e-4f)
        {
            Canvas.ResetMatrix();
            var (left, top) = (matrix.TransX - image.Width / 2f, matrix.TransY - image.Height / 2f);
            Canvas.DrawImage(image, MathF.Round(left), MathF.Round(top), paint);
            Canvas.SetMatrix(matrix);
        }
        else
        {
            Canvas.DrawImage(image, Shapes.Centred(0, 0, image.Width / scale, image.Height / scale), Smooth, paint);
        }
    }

    internal void Text(SKTextBlob? blob, float x, float y, SKColor color)
    {
        paint.Color = color.Faded(Alpha);
        if (blob is not null) Canvas.DrawText(blob, x, y, paint);
    }

    internal void Rectangle(SKRect bounds, SKColor color)
    {
        paint.Color = color.Faded(Alpha);
        Canvas.DrawRect(bounds, paint);
    }

    void Draw(Node node)
    {
        if (!node.Active || node.Alpha <= 0 || node.Scale <= 0) return;
        var outerAlpha = Alpha;
        Alpha *= node.Alpha;
        Canvas.Save();
        Canvas.Translate(node.Position.X, -node.Position.Y);
        if (node.Rotation != 0) Canvas.RotateDegrees(-node.Rotation);
        if (node.Scale != 1 || node.Squeeze != 1) Canvas.Scale(node.Scale * node.Squeeze, node.Scale);

        var bounds = Shapes.Centred(0, 0, node.Width, node.Height);
        if (node.Skin is { IsPlain: true }) Rectangle(bounds, node.Skin.Fill.From);
        else if (node.Skin is not null) Stamp(node.Skin, node.Size);
        if (node.Clips) Canvas.ClipRect(bounds);
        node.Draw(this);
        for (var i = FirstVisible(node.Children); i < node.Children.Count; i++) Draw(node.Children[i]);

        Canvas.Restore();
        Alpha = outerAlpha;
    }

    static int FirstVisible(IReadOnlyList<Node> nodes)
    {
        for (var i = nodes.Count - 1; i > 0; i--)
        {
            if (nodes[i] is { Opaque: true, Active: true, Alpha: 1, Scale: 1 }) return i;
        }

        return 0;
    }
}
