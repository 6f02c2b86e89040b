namespace Vantri.Stage;

/// <summary>
/// One burst of small pieces that fly apart, fall and fade; it then removes itself. Their places follow from the time alone,
/// so a burst costs nothing until it is drawn and takes no chance from the game.
/// </summary>
public sealed class Particles : Node
{
    readonly SKColor[] colors;
    readonly int count;
    readonly float reach, fall;

    public Particles(SKColor[] colors, int count, float reach, float seconds, float fall = 0)
    {
        (this.colors, this.count, this.reach, this.fall) = (colors, count, reach, fall);
        this.Animate(seconds, t => Age = t, Ease.Linear).Then(Destroy);
    }

    public float PieceSize { get; init; } = 16;

    float Age { get; set => Change(ref field, value); }

    protected internal override void Draw(Renderer renderer)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Scatter(i, 0.618f) * MathF.Tau);
            var distance = reach * (0.25f + 0.75f * Scatter(i, 0.755f)) * Ease.OutQuint(Age);
            var side = PieceSize * (0.6f + 0.6f * Scatter(i, 0.414f));
            renderer.Canvas.Save();
            renderer.Canvas.Translate(cos * distance, sin * distance + fall * Age * Age * (0.5f + Scatter(i, 0.57f)));
            renderer.Canvas.RotateDegrees(i * 47 + Age * (i % 2 == 0 ? 540 : -400));
            renderer.Rectangle(Shapes.Centred(0, 0, side, side * 0.6f), colors[i % colors.Length].Faded(3 * (1 - Age)));
            renderer.Canvas.Restore();
        }
    }

    static float Scatter(int index, float stride) => (index + 1) * stride % 1;
}
