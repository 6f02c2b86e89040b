namespace Vantri.Lobby;

/// <summary>A picture that turns steadily about its vertical axis while it is shown.</summary>
public sealed class Rotate : Picture
{
    const float DegreesPerSecond = 100;

    float angle;

    public Rotate(Art art, float side) : base(art, side) => WhileShown(Turn);

    IEnumerable<Wait> Turn()
    {
        while (true)
        {
            Squeeze = MathF.Cos(float.DegreesToRadians(angle));
            yield return Wait.Frame;
            angle = (angle + Clock.Delta * DegreesPerSecond) % 360;
        }
    }
}
