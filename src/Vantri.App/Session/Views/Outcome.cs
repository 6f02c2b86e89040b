/*
 * Builds the head of a result from vector drawings that are held in static fields, so that
 * instances share them. The constructor picks the gold or grey cup; a win also adds turning rays
 * and starts the confetti routine.
 */
namespace Vantri.Session;

/// <summary>The head of a result: a cup among rays and confetti for a win, a plain medal for a loss.</summary>
public sealed class Outcome : Node
{
    static readonly Art Rays = new(620, 620, canvas =>
    {
        for (var ray = 0; ray < 12; ray++)
        {
            // Steps of 30 degrees close the circle after twelve rays, and a wedge of 15 degrees
            // leaves an equal gap to the next.
            canvas.Arc(0, 0, 310, ray * 30, 15, Brush.Radial(Theme.Gold.Faded(0.7f), Theme.Gold.Faded(0)), wedge: true);
        }
    });

    static readonly Art GoldCup = Cup(Theme.Gold, Theme.Saffron), GreyCup = Cup(Theme.Muted, Theme.Iris.Darker(0.2f));

    public Outcome(bool won, float side = 280) : base(side, side)
    {
        // Added before the cup so that the rays lie behind it.
        if (won) Add(new Picture(Rays, side * 2.1f)).RotateTo(-120, 8);
        Add(new Picture(won ? GoldCup : GreyCup, side)).PopIn(0.6f);
        if (won) Run(ThrowConfetti());
    }

    IEnumerable<Wait> ThrowConfetti()
    {
        // The middle bursts first, then the left at 0.45 and the right at 0.9 seconds; a piece
        // lives longer than that, so the bursts overlap.
        foreach (var x in (float[])[0, -260, 260])
        {
            Add(new Particles(Theme.Confetti, count: 60, reach: 520, seconds: 2.6f, fall: 700) { PieceSize = 22 }.At(x, 0));
            yield return Wait.Seconds(0.45f);
        }
    }

    static Art Cup(SKColor light, SKColor deep) => new(280, 280, canvas =>
    {
        var metal = Brush.Diagonal(light.Lighter(0.45f), deep);
        canvas.Path("M-72-88H-118C-118-30-96-6-56 0M72-88H118C118-30 96-6 56 0", Brush.Stroke(deep, 18));
        canvas.Path("M-14 30H14Q14 76 46 92H-46Q-14 76-14 30Z", Brush.Vertical(deep.Darker(0.2f), light));
        canvas.Box(0, 110, 150, 40, 12, Brush.Vertical(deep, deep.Darker(0.4f)));
        canvas.Path("M-80-116H80V-50C80 6 44 42 0 42S-80 6-80-50Z", metal);
        canvas.Box(0, -118, 184, 24, 12, metal);
        canvas.Path("M-56-90V-52Q-56-18-38 2", Brush.Stroke(Theme.White.Faded(0.55f), 9));
        canvas.Star(4, -40, 38, Theme.White.Faded(0.92f));
    });
}
