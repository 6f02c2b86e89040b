/*
 * Paints the card back from the bottom up: red panel, lattice, gold frame, then the medallion,
 * whose dark disc covers the tiles beneath it.
 */
using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>The back of every card: a lattice with a lotus medallion, inside a white margin.</summary>
static class Backs
{
    /// <summary>
    /// On a card of 200 by 280 this leaves a margin of 11 on each side.
    /// </summary>
    const float Width = 178, Height = 258, Mesh = 22;

    static readonly SKColor Light = Rgb(0xC42444), Deep = Rgb(0x7A0E2C);

    public static void Paint(SKCanvas canvas)
    {
        canvas.Box(0, 0, Width, Height, 9, Brush.Radial(Light, Deep));
        // The tiles reach 77 sideways and about 116 up and down from the centre, just inside the
        // gold frame at 82 and 122.
        for (var column = -3; column <= 3; column++)
        {
            for (var row = -5; row <= 5; row++) Tile(canvas, column * Mesh, row * Mesh * 0.96f);
        }

        canvas.Box(0, 0, Width - 14, Height - 14, 5, Brush.Stroke(Theme.Gold, 2.5f));
        canvas.Circle(0, 0, 54, Deep);
        canvas.Circle(0, 0, 54, Brush.Stroke(Theme.Gold, 3));
        for (var petal = 0; petal < 16; petal++)
        {
            // The first eight petals are white, smaller and turned by 22.5 degrees, so they show
            // between the eight gold ones painted over them.
            var (color, scale) = petal < 8 ? (Theme.White, 0.85f) : (Theme.Gold, 1);
            canvas.Placed(0, 0, c => c.Path("M0-10Q15-28 0-48-15-28 0-10Z", color, Brush.Stroke(Deep, 1.5f)),
                petal * 45 + (petal < 8 ? 22.5f : 0), scale);
        }

        canvas.Circle(0, 0, 8, Theme.Gold);
    }

    static void Tile(SKCanvas canvas, float x, float y) => canvas.Placed(x, y, tile =>
    {
        tile.Path("M0-10.5 11 0 0 10.5-11 0Z", Brush.Stroke(Theme.White.Faded(0.4f), 1.4f));
        tile.Star(0, 0, 4.5f, Theme.Gold.Faded(0.85f), points: 4);
    });
}
