using SkiaSharp;

namespace Vantri.Services;

/// <summary>Draws flat shapes from SVG path text. Here x is 0 on the figure's spine and y runs down from the top.</summary>
sealed class Pen(SKCanvas canvas) : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public void Fill(SKColor colour, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, Paint(colour, SKPaintStyle.Fill));
    }

    public void Line(SKColor colour, float width, string course, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var path = SKPath.ParseSvgPathData(course);
        (paint.StrokeWidth, paint.StrokeCap) = (width, cap);
        canvas.DrawPath(path, Paint(colour, SKPaintStyle.Stroke));
    }

    public void Oval(SKColor colour, float x, float y, float radiusX, float radiusY) =>
        canvas.DrawOval(x, y, radiusX, radiusY, Paint(colour, SKPaintStyle.Fill));

    public void Dot(SKColor colour, float x, float y, float radius) => Oval(colour, x, y, radius, radius);

    /// <summary>Draws as given, and again mirrored in the spine.</summary>
    public void BothSides(Action draw)
    {
        draw();
        canvas.Scale(-1, 1);
        draw();
        canvas.Scale(-1, 1);
    }

    /// <summary>Fills a shape, and draws details that stay inside it.</summary>
    public void Fill(SKColor colour, string outline, Action details)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, Paint(colour, SKPaintStyle.Fill));
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        details();
        canvas.Restore();
    }

    public void Dispose() => paint.Dispose();

    SKPaint Paint(SKColor colour, SKPaintStyle style)
    {
        (paint.Color, paint.Style) = (colour, style);
        return paint;
    }
}
