/*
 * Turns a gold arc of 110 degrees over a faint ring, once per 1.2 seconds, while it is shown.
 */
namespace Vantri.Lobby;

/// <summary>A turning arc: something is on its way.</summary>
public sealed class Spinner : Picture
{
    static readonly Art Arc = new(100, 100, canvas =>
    {
        canvas.Circle(0, 0, 46, Brush.Stroke(Theme.White.Faded(0.12f), 6));
        canvas.Arc(0, 0, 46, 0, 110, Brush.Stroke(Theme.Gold, 6));
    });

    public Spinner(float side) : base(Arc, side) => WhileShown(Turn);

    IEnumerable<Wait> Turn()
    {
        while (true)
        {
            // The angle comes from the clock, not from a sum, so all spinners keep step.
            Rotation = (float)(-Clock.Now * 300 % 360);
            yield return Wait.Frame;
        }
    }
}
