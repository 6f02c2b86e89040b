using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>The stock or the open pile. Only its top card can be tapped.</summary>
public sealed class PileView(Pile pile, Action<Pile> pick) : Node
{
    public const float CardWidth = 140;

    const int CardsShown = 4;

    List<Card> shown = [];

    public CardView? Top => Children.Count == 0 ? null : (CardView)Children[^1];

    public void Show(RummyTable table, bool canPick)
    {
        // The stock's cards stay unknown to the screen.
        List<Card> cards = [.. table.CardsOf(pile).TakeLast(CardsShown).Select(card => pile == Pile.deck ? Card.Joker : card)];
        if (!cards.SequenceEqual(shown))
        {
            shown = cards;
            Clear();
            this.With(cards.Select((card, index) => Lay(card, depth: cards.Count - 1 - index)));
        }

        if (Top is not { } top) return;
        top.JokerMark = top.Card.IsJoker(table.jake);
        (top.Pulsing, top.Tapped) = (canPick, canPick ? () => pick(pile) : null);
    }

    /// <summary>Has the top card arrive from a point of the screen.</summary>
    public void Land(Vector2 from, float fromScale)
    {
        var top = Top!;
        var rest = top.Position;
        (top.Position, top.Scale) = (ToLocal(from), fromScale);
        top.MoveTo(rest, 0.5f, Ease.OutQuint);
        top.ScaleTo(1, 0.3f);
    }

    CardView Lay(Card card, int depth) => pile == Pile.deck
        ? new CardView(card, CardWidth, faceUp: false).At(depth * -3, depth * -3)
        : new CardView(card, CardWidth) { Rotation = depth == 0 ? 0 : ((int)card.Value % 5 - 2) * 2.5f };
}
