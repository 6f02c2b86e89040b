namespace Vantri.Lobby;

/// <summary>A picture that turns once about its vertical axis whenever it is shown.</summary>
sealed class Rotate : Picture
{
    const float DegreesPerSecond = 100;

    public Rotate(Art art, float side) : base(art, side) => WhileShown(Turn);

    IEnumerable<Wait> Turn()
    {
        for (var angle = 0f; angle < 360; angle += Clock.Delta * DegreesPerSecond)
        {
            Squeeze = MathF.Cos(float.DegreesToRadians(angle));
            yield return Wait.Frame;
        }

        Squeeze = 1;
    }
}
