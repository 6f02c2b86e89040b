/*
 * Tumble puts the result on the face at once but hides it behind the frame animation, and swaps
 * the two when the second is up. Value takes 1 to 6 and can also be set without a tumble.
 */
namespace Vantri.Ludo;

/// <summary>A dice that tumbles for a second and then shows its roll.</summary>
public sealed class DiceView : Node
{
    static readonly Art[] Tumbling = [.. new[] { 2, 5, 0, 3, 1, 4 }.Select(face => LudoArt.DiceNumber[face])];

    readonly Picture face;
    readonly FrameAnimation tumble;
    Routine? rolling;

    public DiceView(float side) : base(side, side)
    {
        face = Add(new Picture(LudoArt.DiceNumber[5], side));
        tumble = Add(new FrameAnimation(Tumbling, side, framesPerSecond: 12).Hidden());
    }

    public bool IsTumbling => tumble.Active;

    public int Value { set => face.Art = LudoArt.DiceNumber[value - 1]; }

    public Routine Tumble(int value)
    {
        (Value, face.Active, tumble.Active) = (value, false, true);
        rolling?.Stop();
        return rolling = this.Animate(1, t =>
        {
            tumble.Rotation = -720 * Ease.OutQuad(t);
            // Three shrinking hops: at t = 1/6, 1/2 and 5/6 the dice is 0.25, 0.15 and 0.05 of its
            // height up.
            tumble.Position = new Vector2(0, Height * 0.3f * (1 - t) * MathF.Abs(MathF.Sin(t * 3 * MathF.PI)));
        }, Ease.Linear).Then(() => (face.Active, tumble.Active) = (true, false));
    }
}
