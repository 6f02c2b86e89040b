namespace Vantri.Ludo;

/// <summary>A pawn on the board. While it can be tapped it stands in a glow and pulses.</summary>
public sealed class PawnView : Node
{
    static readonly Skin Halo = new(Theme.Gold, Skin.Round) { Shadow = 6, ShadowColor = Theme.Saffron.Darker(0.2f) };

    readonly Picture figure;
    readonly Node halo;

    /// <param name="ground">Takes the glow, so that it lies below every pawn.</param>
    public PawnView(PawnsBehaviours pawn, int quarter, Node ground) : base(66, 100)
    {
        (Pawn, Quarter) = (pawn, quarter);
        halo = ground.Add(new Node(78, 78, Halo).Hidden());
        figure = Add(new Picture(LudoArt.Pawns[quarter]));
        halo.WhileShown(PawnScaleHighLight);
    }

    public PawnsBehaviours Pawn { get; }

    public int Quarter { get; }

    /// <summary>What a tap does; null when the pawn is not on offer.</summary>
    public void Offer(Action? tapped)
    {
        (Tapped, halo.Active, halo.Position) = (tapped, tapped is not null, Position - new Vector2(0, 4));
        if (tapped is not null) BringToFront();
        else figure.Scale = 1;
    }

    public void HopTo(int square)
    {
        this.MoveTo(BoardLayout.Square(Quarter, square), 0.1f, Ease.OutQuint);
        figure.Animate(0.1f, t =>
        {
            var lift = MathF.Sin(t * MathF.PI);
            (figure.Position, figure.Scale) = (new Vector2(0, 22 * lift), 1 + 0.2f * lift);
        }, Ease.Linear);
    }

    IEnumerable<Wait> PawnScaleHighLight()
    {
        for (var time = 0f; ; time += Clock.Delta)
        {
            figure.Scale = 1 + 0.2f * Ease.InOutSine(Math.Min(time % 1.5f, 1) * 2);
            yield return Wait.Frame;
        }
    }
}
