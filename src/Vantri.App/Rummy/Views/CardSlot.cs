using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A place onto which the fourteenth card can be dragged. It glows while open, and more under a card.</summary>
public sealed class CardSlot : DropArea
{
    /// <summary>A card further below than this is still being moved within the hand.</summary>
    const float Approach = 150;

    static readonly Skin Closed = new Skin(Theme.Night.Faded(0.25f), 20).Outlined(Theme.White.Faded(0.22f), 3);
    static readonly Skin Open = new Skin(Theme.Gold.Faded(0.16f), 20).Outlined(Theme.Gold, 4);
    static readonly Skin Under = new Skin(Theme.Gold.Faded(0.8f), 20) { Shadow = 16, ShadowColor = Theme.Gold }
        .Outlined(Theme.White, 5);

    public CardSlot(Action<Card2> take) : base(PileView.CardWidth + 26, PileView.CardWidth * CardView.Aspect + 26)
    {
        (Take, Skin) = (take, Closed);
        Accepts = card => IsOpen && card.WorldPosition.Y > WorldPosition.Y - Approach;
        Lit = isUnder =>
        {
            Skin = isUnder ? Under : IsOpen ? Open : Closed;
            this.ScaleTo(isUnder ? 1.14f : 1, 0.1f);
        };
    }

    public Action<Card2> Take { get; }

    public bool IsOpen
    {
        get;
        set
        {
            if (field != value) Skin = value ? Open : Closed;
            field = value;
        }
    }
}
