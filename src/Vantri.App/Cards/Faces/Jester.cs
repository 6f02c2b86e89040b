/*
 * Paints the joker from the court cards' ink, line and colour helpers. Paint sets the word down
 * the side of the card in both directions around the figure, while PaintSmall puts a larger figure
 * off centre, with a star. Figure builds from the collar up to the cap and face, and Bell finishes
 * the tips.
 */
using static Vantri.Cards.Courts;

namespace Vantri.Cards;

/// <summary>The face of the printed joker.</summary>
static class Jester
{
    public static void Paint(SKCanvas canvas)
    {
        canvas.Placed(0, 6, Figure, scale: 0.98f);
        canvas.BothWays(corner =>
        {
            foreach (var (i, letter) in "JOKER".Index()) corner.Text($"{letter}", -78, 26 * i - 116, 30, Theme.Violet);
        });
    }

    public static void PaintSmall(SKCanvas canvas)
    {
        canvas.Placed(14, 40, Figure, scale: 1.1f);
        canvas.Star(-52, -88, 42, Theme.Iris);
    }

    static void Figure(SKCanvas canvas)
    {
        canvas.Circle(0, 0, 58, Gold.Faded(0.25f));
        // The outer points come first so that the middle one lies on top. They fan out from -54 to
        // 54 degrees, even ones in iris and odd ones in red.
        foreach (var point in new[] { -2, 2, -1, 1, 0 })
        {
            canvas.Placed(0, 22, collar =>
            {
                collar.Inked("M-15 6Q-17 36 0 56 17 36 15 6Z", point % 2 == 0 ? Theme.Iris : Pips.Red);
                Bell(collar, 0, 59);
            }, point * 27);
        }

        canvas.Inked("M-27-14C-30 22-14 42 0 44 14 42 30 22 27-14Z", Complexion);
        canvas.Inked("M-14-20C-20-60-4-92 24-96 12-78 20-50 14-20Z", Emerald);
        canvas.Inked("M0-20C-6-64-46-80-54-36-44-46-32-40-28-14Z", Pips.Red);
        canvas.Inked("M0-20C6-64 46-80 54-36 44-46 32-40 28-14Z", Theme.Iris);
        // The band hides the lower edges of the three horns.
        canvas.Inked("M-30-8V-19Q0-31 30-19V-8Q0-19-30-8Z", Gold);
        foreach (var (x, y) in new[] { (-54, -31), (54, -31), (28, -96) }) Bell(canvas, x, y);
        canvas.Line("M-18 3Q-12-5-6 3M6 3Q12-5 18 3", 2.4f);
        canvas.Path("M-16 19Q0 25 16 19 11 35 0 35T-16 19Z", Theme.White, Brush.Stroke(Pips.Red, 3));
        canvas.Circle(0, 12, 5, Pips.Red);
    }

    static void Bell(SKCanvas canvas, float x, float y)
    {
        canvas.Circle(x, y, 7, Pips.Black);
        canvas.Circle(x, y, 5.6f, Brush.Lit(Theme.White, Gold));
    }
}
