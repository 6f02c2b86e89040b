/*
 * Paints the middle of an Ace, to which CardArt adds the corner indexes. Three suits get a single
 * lit pip and return early; spades are built up from the back: star, engraved pip, crown, then the
 * band with its lettering.
 */
namespace Vantri.Cards;

/// <summary>The middle of an Ace: one large pip, and for spades an engraved one under a crown.</summary>
static class Aces
{
    const string Scroll = "M0 20C4 4 18 0 28 6c9 6 5 20-5 19-7-1-8-9-2-11M3-4C8-14 14-12 19-8";

    public static void Paint(SKCanvas canvas, Suit suit)
    {
        if (suit != Suit.P)
        {
            canvas.Pip(suit, 0, 0, 96, Brush.Lit(suit.Ink().Lighter(0.15f), suit.Ink()));
            return;
        }

        canvas.Star(0, 2, 68, Courts.Gold.Faded(0.55f), points: 32, waist: 0.72f);
        canvas.Placed(0, 0, Engraved, scale: 1.12f);
        canvas.Path("M-15-72-19-92-8-83 0-98 8-83 19-92 15-72Z", Courts.Gold, Brush.Stroke(Pips.Black, 1.6f));
        canvas.Path("M-42 78Q0 90 42 78L37 88 42 98Q0 110-42 98L-37 88Z", Pips.Black);
        canvas.Text("VANTRI", 0, 94, 14, Courts.Gold, Weight.Heavy);
    }

    static void Engraved(SKCanvas canvas)
    {
        canvas.Path(Suit.P.Outline(), Brush.Stroke(Pips.Black, 9), Brush.Stroke(Theme.White, 6), Pips.Black);
        foreach (var side in new[] { 1, -1 })
        {
            // The second pass turns the scale to -1 and so mirrors the scroll to the left. The
            // mirror stays on after the loop, which doesn't show because the shapes below are
            // centred on x 0.
            canvas.Scale(side, 1);
            canvas.Path(Scroll, Brush.Stroke(Theme.White, 2));
            canvas.Circle(38, 14, 2, Courts.Gold);
        }

        canvas.Path("M0-32Q11-14 0 6-11-14 0-32Z", Courts.Gold);
        canvas.Pip(Suit.D, 0, 38, 12, Courts.Gold);
    }
}
