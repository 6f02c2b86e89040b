namespace Vantri.Ludo;

/// <summary>The points that a capture or a pawn home has just won or lost, rising from the pawn.</summary>
public sealed class PointsChange : Node
{
    public const float Rise = 50;

    public PointsChange(int points, string format) : base(132, 64, new Skin(Theme.Night.Faded(0.9f), Skin.Round)) =>
        Add(new Label(points.ToString(format), Theme.Heading.In(points < 0 ? Theme.Loss : Theme.Gain), width: 120));
}
