/*
 * Paints the pictures that the Ludo views show. The board is one quarter, painted for the viewer's
 * corner at the bottom left and repeated at four turns, with its squares taken from BoardLayout so
 * that they match where the pawns are put. BoardLayout counts y upwards and the canvas downwards,
 * so y is negated on the way. Pawns are indexed by quarter, and dice faces by their value less
 * one.
 */
using static Vantri.Ludo.BoardLayout;

namespace Vantri.Ludo;

/// <summary>The board, the pawns and the dice.</summary>
public static class LudoArt
{
    /// <summary>
    /// The head is an arc whose ends lie 0.1 apart, since an arc that ends where it starts draws
    /// nothing.
    /// </summary>
    const string PawnOutline = "M-22-132C-22-80-36-50-52-22H52C36-50 22-80 22-132ZM0-216a46 46 0 1 0 .1 0z";

    static readonly SKColor Ivory = Stage.Colors.Rgb(0xFFFBF2), Grid = Stage.Colors.Rgb(0xCFC7B8);

    public static readonly Art Board = new(1056, 1056, canvas =>
    {
        canvas.Box(0, 12, 1040, 1056, 30, Brush.Blur(SKColors.Black.Faded(0.5f), 10));
        canvas.Box(0, 0, 1056, 1056, 32, Brush.Diagonal(Theme.Gold.Lighter(0.3f), Theme.Saffron.Darker(0.25f)));
        canvas.Box(0, 0, 1036, 1036, 22, Theme.Indigo);
        canvas.Box(0, 0, 15 * Cell, 15 * Cell, 16, Grid);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // A positive turn is clockwise on the canvas, the same way that BoardLayout counts its
            // quarters.
            canvas.Placed(0, 0, c => PaintQuarter(c, BoardLayout.Colors[quarter]), quarter * 90);
        }

        // Covers the point where the four triangles meet, so it comes after the quarters.
        canvas.Circle(0, 0, 25, Brush.Lit(Theme.White, Theme.Gold));
        canvas.Star(0, 0, 18, Theme.Saffron);
    })
    { Bleed = 36 };

    /// <summary>By quarter. A pawn's foot is a little below the picture's centre.</summary>
    public static readonly IReadOnlyList<Art> Pawns = [.. BoardLayout.Colors.Select(color => new Art(60, 116, canvas =>
    {
        canvas.Oval(0, 9, 58, 30, Theme.White);
        canvas.Oval(0, 9, 58, 30, Brush.Stroke(color.Darker(0.55f), 2));
        canvas.Placed(0, 12, c => c.Path(PawnOutline, Brush.Stroke(color.Darker(0.6f), 9)), scale: 0.33f);
        canvas.Placed(0, 12, c => Playthings.Pawn(c, color), scale: 0.33f);
    })
    { Bleed = 10 })];

    /// <summary>The faces, with 1 first.</summary>
    public static readonly IReadOnlyList<Art> DiceNumber = [.. Enumerable.Range(1, 6).Select(value => new Art(100, 100, canvas =>
    {
        canvas.Box(0, 6, 94, 92, 22, Brush.Blur(SKColors.Black.Faded(0.45f), 4));
        canvas.Box(0, 3, 96, 94, 22, Stage.Colors.Rgb(0xB9B3DC));
        canvas.Box(0, -2, 96, 92, 22, Brush.Diagonal(Theme.White, Stage.Colors.Rgb(0xE6E2F8)));
        var ink = value is 1 or 6 ? Playthings.Red : Theme.Indigo;
        foreach (var (x, y) in Pips(value))
        {
            canvas.Circle(x * 24, y * 24 - 2, value == 1 ? 14 : 9.5f, Brush.Lit(ink.Lighter(0.25f), ink));
        }
    })
    { Bleed = 14 })];

    static IEnumerable<(int X, int Y)> Pips(int value)
    {
        (int X, int Y)[] pairs = [(1, -1), (1, 1), (1, 0)];
        // Each pair is a pip and its mirror image through the centre. Five takes two pairs, which
        // are the corners, and the odd pip in the middle; six takes the third pair as well,
        // halfway up the sides.
        return pairs.Take(value / 2).SelectMany(pip => new[] { pip, (-pip.X, -pip.Y) })
            .Concat(Enumerable.Repeat((0, 0), value % 2));
    }

    static void PaintQuarter(SKCanvas canvas, SKColor color)
    {
        var (x, y) = (Corner(0).X, -Corner(0).Y);
        canvas.Box(x, y, 6 * Cell - 2, 6 * Cell - 2, 14, Brush.Radial(color.Lighter(0.2f), color.Darker(0.14f)));
        canvas.Star(x, y, 186, Theme.White.Faded(0.16f), points: 16, waist: 0.8f);
        canvas.Circle(x, y, 132, Brush.Blur(SKColors.Black.Faded(0.3f), 7));
        canvas.Circle(x, y, 130, Ivory);
        canvas.Circle(x, y, 117, Brush.Stroke(color.Faded(0.45f), 4));

        // The 13 ring squares of this quarter, then its lane, 51 to 55. Four turns make the ring
        // of 52.
        foreach (var square in Enumerable.Range(0, Track.Quarter).Concat(Enumerable.Range(Track.LastRingSquare + 1, 5)))
        {
            var fill = square is 0 or > Track.LastRingSquare ? Brush.Diagonal(color.Lighter(0.2f), color) : Ivory;
            At(square, c => c.Box(0, 0, Cell - 2.5f, Cell - 2.5f, 6, fill));
        }

        At(0, c => c.Star(0, 0, 24, Theme.White.Faded(0.9f)));
        At(8, c => c.Star(0, 0, 26, Brush.Vertical(Theme.Gold, Theme.Saffron)));
        canvas.Path("M-101 101H101L0 0Z", Brush.Vertical(color.Darker(0.2f), color.Lighter(0.15f)), Brush.Stroke(Ivory, 3));

        // The arrow into the next colour's lane lies on this quarter's stretch of the ring.
        var next = BoardLayout.Colors[(Array.IndexOf(BoardLayout.Colors, color) + 1) % 4];
        // Square 11 is the cell (-7, 0), beside the next quarter's first lane square at (-6, 0).
        At(11, c => c.Path("M-17 0H16M3-14 17 0 3 14", Brush.Stroke(next, 8)));

        void At(int square, Action<SKCanvas> paint) => canvas.Placed(Square(0, square).X, -Square(0, square).Y, paint);
    }
}
