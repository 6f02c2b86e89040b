/*
 * Paints game pieces straight onto a canvas, back to front: a blurred shadow, then the body, then
 * its lights and markings. Later shapes hide the raw edges of earlier ones, so the order of the
 * calls matters. Pawn and Chips rise from the origin, while Die and Coin are centred on it. Chips
 * stacks its pile by calling Chip once per layer.
 */
using static Vantri.Stage.Colors;

namespace Vantri.App;

/// <summary>Dice, pawns, chips and coins for illustrations, each drawn about the origin.</summary>
static class Playthings
{
    public static readonly SKColor Red = Rgb(0xF0404F), Green = Rgb(0x22B866), Yellow = Rgb(0xFFC21F), Blue = Rgb(0x2F8CFF);

    static readonly SKColor Shade = SKColors.Black.Faded(0.4f);

    public static void Sparkle(this SKCanvas canvas, float x, float y, float radius)
    {
        canvas.Circle(x, y, radius * 0.6f, Brush.Blur(Theme.Gold.Faded(0.6f), radius / 3));
        canvas.Star(x, y, radius, Brush.Radial(Theme.White, Theme.Gold), points: 4, waist: 0.26f);
    }

    /// <summary>Stands on the origin.</summary>
    public static void Pawn(SKCanvas canvas, SKColor color)
    {
        canvas.Oval(8, 8, 150, 52, Brush.Blur(Shade, 9));
        // The side of the foot: its lower edge is half an ellipse of radii 64 and 26, the same as
        // the 128 by 52 oval that covers its flat top next. Resize both together.
        canvas.Path("M-64-18V-4a64 26 0 0 0 128 0V-18Z", Brush.Diagonal(color.Darker(0.1f), color.Darker(0.5f)));
        canvas.Oval(0, -18, 128, 52, Brush.Lit(color.Lighter(0.3f), color.Darker(0.25f)));
        canvas.Path("M-20-132C-20-80-34-50-50-22a50 18 0 0 0 100 0C34-50 20-80 20-132Z",
            Brush.Lit(color.Lighter(0.2f), color.Darker(0.14f)));
        canvas.Path("M-12-108C-14-76-22-54-31-34", Brush.Blur(Brush.Stroke(Theme.White.Faded(0.55f), 7), 2));
        canvas.Oval(0, -128, 76, 26, Brush.Vertical(color.Lighter(0.3f), color.Darker(0.35f)));
        // The head reaches down to y = -126 and so overlaps the collar, which leaves no gap at the
        // neck.
        canvas.Circle(0, -170, 44, Brush.Lit(color.Lighter(0.3f), color.Darker(0.16f)));
        canvas.Oval(-15, -187, 24, 17, Brush.Blur(Theme.White.Faded(0.85f), 3));
    }

    /// <summary>A cube seen from above one corner, six uppermost.</summary>
    public static void Die(SKCanvas canvas)
    {
        // The thick stroke rounds the corners of the hexagon, and this body colour shows where the
        // rounded corners of the three faces meet.
        canvas.Path("M0-92 80-46V46L0 92-80 46V-46Z", Brush.Blur(Brush.Stroke(Shade, 24), 12),
            Brush.Stroke(Rgb(0xCBC6EC), 18), Rgb(0xCBC6EC));
        // The matrix lays a flat square into the isometric view, with 0.866 and 0.5 as the cosine
        // and sine of 30 degrees. The pip (-1, 0), at (-25, 0) on the square, lands near (-21.7,
        // -60.5).
        Face(new(0.866f, -0.866f, 0, 0.5f, 0.5f, -48, 0, 0, 1), Theme.White, Red,
            [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)]);
        Face(new(0.866f, 0, -42, 0.5f, 1, 24, 0, 0, 1), Rgb(0xEEEBFF), Theme.Indigo, [(-1, -1), (0, 0), (1, 1)]);
        Face(new(0.866f, 0, 42, -0.5f, 1, 24, 0, 0, 1), Rgb(0xD9D4F7), Theme.Indigo,
            [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)]);

        // Save and Restore keep one face's slant from adding to the next one's or leaking into the
        // caller's drawing.
        void Face(SKMatrix slant, SKColor color, SKColor ink, (int X, int Y)[] pips)
        {
            canvas.Save();
            canvas.Concat(slant);
            canvas.Box(0, 0, 94, 94, 16, color);
            foreach (var (x, y) in pips) canvas.Circle(x * 25, y * 25, 9.5f, ink);
            canvas.Restore();
        }
    }

    /// <summary>A pile that stands on the origin.</summary>
    public static void Chips(SKCanvas canvas, SKColor color, int count)
    {
        canvas.Oval(6, 26, 180, 70, Brush.Blur(Shade, 10));
        // Sideways shifts run -2, 0, 2, -1, 1 and repeat, so a pile looks uneven yet is the same
        // at every drawing. Lower chips come first, because those above must cover them.
        for (var i = 0; i < count; i++) canvas.Placed(i * 7 % 5 - 2, -21 * i, chip => Chip(chip, color, odd: i % 2 == 1));
    }

    public static void Coin(SKCanvas canvas)
    {
        canvas.Circle(4, 12, 60, Brush.Blur(Shade, 8));
        canvas.Circle(3, 7, 60, Theme.Saffron.Darker(0.35f));
        canvas.Circle(0, 0, 60, Brush.Diagonal(Theme.Gold.Lighter(0.55f), Theme.Saffron));
        // The gradient runs opposite to the rim's, which makes the middle look sunken.
        canvas.Circle(0, 0, 47, Brush.Diagonal(Theme.Saffron, Theme.Gold));
        canvas.Star(1, 4, 32, Theme.Saffron.Darker(0.3f));
        canvas.Star(0, 1, 32, Brush.Vertical(Theme.White, Theme.Gold));
    }

    static void Chip(SKCanvas canvas, SKColor color, bool odd)
    {
        canvas.Path("M-80 0V19a80 34 0 0 0 160 0V0Z", Brush.Diagonal(color.Darker(0.1f), color.Darker(0.45f)));
        // Odd and even layers have their stripes at different places, so stripes do not line up
        // between neighbouring chips.
        foreach (var x in odd ? [-62, 0, 62] : new[] { -36, 36 })
        {
            // Follows the curved front edge and narrows towards the sides: x = 0 gives y = 42 and
            // width 24, x = 62 about 29.5 and 15. Beyond 80 either way the root would be NaN.
            canvas.Box(x, 34 * MathF.Sqrt(1 - x * x / 6400f) + 8, 24 - Math.Abs(x) / 7f, 18, 2, Theme.White.Faded(0.85f));
        }

        canvas.Save();
        // 0.425 is 34 / 80, so the round face drawn below flattens to exactly the ellipse of the
        // chip's edge.
        canvas.Scale(1, 0.425f);
        canvas.Circle(0, 0, 80, Brush.Lit(color.Lighter(0.25f), color));
        for (var mark = 0; mark < 8; mark++) canvas.Placed(0, 0, c => c.Box(0, -68, 24, 22, 3, Theme.White), mark * 45);
        canvas.Circle(0, 0, 46, Brush.Stroke(Theme.White.Faded(0.8f), 5));
        canvas.Star(0, 0, 28, Theme.White);
        canvas.Restore();
    }
}
