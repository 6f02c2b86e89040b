using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A card of the own hand, which glides to whatever place it is given.</summary>
public sealed class HandCard : CardView
{
    const float GlideSeconds = 0.16f;

    Vector2? place;

    public HandCard(Card2 held, float width) : base(held.Card, width) => (Held, JokerMark) = (held, held.isJake);

    public Card2 Held { get; }

    public void GlideTo(Vector2 to)
    {
        if (place is null) Position = to;
        else if (place != to || Position != to) this.MoveTo(to, GlideSeconds);
        place = to;
    }

    /// <summary>Comes to its place from a pile.</summary>
    public void FlyIn(Node pile, float seconds)
    {
        (Active, Position, Scale) = (true, Parent!.ToLocal(pile.WorldPosition), PileView.CardWidth / Width);
        this.MoveTo(place!.Value, seconds, Ease.OutQuint);
        this.ScaleTo(1, seconds);
    }
}
