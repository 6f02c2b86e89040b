/*
 * Draws basic shapes, text and other art onto a Skia canvas through extension methods. Centred
 * turns a centre and size into a rectangle, the brush makes a paint to fit it, and the paint is
 * disposed once the shape is drawn. Circle goes through Oval, Star and SVG data through Path, and
 * Art through Placed, which restores the canvas afterwards.
 */
namespace Vantri.Stage;

/// <summary>The vocabulary in which <see cref="Art"/> is drawn. Shapes are placed by their centres; y runs down.</summary>
public static class Shapes
{
    public static void Circle(this SKCanvas canvas, float x, float y, float radius, Brush brush) =>
        canvas.Oval(x, y, radius * 2, radius * 2, brush);

    public static void Oval(this SKCanvas canvas, float x, float y, float width, float height, Brush brush)
    {
        var bounds = Centred(x, y, width, height);
        using var paint = brush.ToPaint(bounds);
        canvas.DrawOval(bounds, paint);
    }

    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, float corner, Brush brush)
    {
        var bounds = Centred(x, y, width, height);
        // Caps the radius at half the shorter side, so an oversized corner such as Skin.Round
        // gives a pill: an 80 by 30 box gets 15.
        corner = Math.Min(corner, Math.Min(width, height) / 2);
        using var paint = brush.ToPaint(bounds);
        canvas.DrawRoundRect(bounds, corner, corner, paint);
    }

    /// <summary>An arc, or with <paramref name="wedge"/> a slice; degrees run clockwise from the top.</summary>
    public static void Arc(this SKCanvas canvas, float x, float y, float radius, float from, float sweep, Brush brush,
        bool wedge = false)
    {
        var bounds = Centred(x, y, radius * 2, radius * 2);
        using var paint = brush.ToPaint(bounds);
        // Skia measures angles from the right, so subtracting 90 puts zero at the top.
        canvas.DrawArc(bounds, from - 90, sweep, wedge, paint);
    }

    /// <summary>Draws SVG path data with each brush in turn.</summary>
    public static void Path(this SKCanvas canvas, string data, params ReadOnlySpan<Brush> brushes)
    {
        using var path = SKPath.ParseSvgPathData(data);
        canvas.Path(path, brushes);
    }

    public static void Path(this SKCanvas canvas, SKPath path, params ReadOnlySpan<Brush> brushes)
    {
        foreach (var brush in brushes)
        {
            // Gradients span the path's tight bounds, and later brushes paint over earlier ones,
            // so their order matters.
            using var paint = brush.ToPaint(path.TightBounds);
            canvas.DrawPath(path, paint);
        }
    }

    public static void Star(this SKCanvas canvas, float x, float y, float radius, Brush brush, int points = 5,
        float waist = 0.45f)
    {
        using var path = new SKPath();
        path.AddPoly([.. Enumerable.Range(0, points * 2).Select(Corner)]);
        canvas.Path(path, brush);

        SKPoint Corner(int i)
        {
            // Corners run clockwise from straight up, even ones at the full radius and odd ones at
            // the waist: with five points, corner 1 sits at 36 degrees.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var reach = i % 2 == 0 ? radius : radius * waist;
            return new SKPoint(x + sin * reach, y - cos * reach);
        }
    }

    /// <summary>One line of text, centred on the point.</summary>
    public static void Text(this SKCanvas canvas, string text, float x, float y, float size, Brush brush,
        Weight weight = Weight.Bold)
    {
        var line = Typesetter.Shape(text, weight);
        using var blob = line.ToBlob(size);
        if (blob is null) return;
        using var paint = brush.ToPaint(Centred(x, y, line.Width * size, size * 0.8f));
        // DrawText takes the baseline, so y moves down by half the capitals' height to centre them
        // on the point.
        canvas.DrawText(blob, x - line.Width * size / 2, y + size * Typesetter.HalfCapHeight, paint);
    }

    /// <summary>Draws with the origin moved, turned clockwise and scaled.</summary>
    public static void Placed(this SKCanvas canvas, float x, float y, Action<SKCanvas> draw, float degrees = 0, float scale = 1)
    {
        canvas.Save();
        // Moving first makes the turn and the scale act about the point and keeps x and y in the
        // caller's units.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Draws other art, centred on the point and scaled to the width.</summary>
    public static void Art(this SKCanvas canvas, Art art, float x, float y, float width, float degrees = 0) =>
        canvas.Placed(x, y, art.Paint, degrees, width / art.Width);

    internal static SKRect Centred(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);
}
