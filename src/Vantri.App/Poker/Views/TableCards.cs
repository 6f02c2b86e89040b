/*
 * Moves a hand's cards through the deal, the fanning of the hole cards and the turning of the
 * board. Deal is called card by card, CardRearranged then swaps the deck for the board slots, and
 * TurnBoard adds board cards as they are turned. Lay reaches the same state in one call, for a
 * hand already under way. Sweep empties the table, and must come before another hand's board.
 */
using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>The cards on the felt: the deck during the deal, each seat's hole cards and the board.</summary>
public sealed class TableCards : Node
{
    const float BoardCardWidth = 140, BoardPitch = 152;

    static readonly Skin Slot = new Skin(Theme.Night.Faded(0.16f), 14).Outlined(Theme.White.Faded(0.16f));

    /// <summary>
    /// Indexed by seat number, as the constructor makes the holders in seat order.
    /// </summary>
    readonly List<CardHolder> Player_CardHolder;
    readonly Node slots = new(), Center_Five_Card = new();
    readonly Picture Parents_deck = new Picture(CardArt.Back, 90, 126).At(TableLayout.Board);

    public TableCards(TableLayout layout)
    {
        Player_CardHolder = [.. Enumerable.Range(0, layout.Seats).Select(seat =>
            new CardHolder(seat, seat == layout.Own, layout.IsLifted(seat)).At(layout.CardsOf(seat)))];
        slots.With(Enumerable.Range(0, 5).Select(index =>
            new Node(BoardCardWidth, BoardCardWidth * CardView.Aspect, Slot).At(SlotOf(index))));
        this.With(slots, Parents_deck, Center_Five_Card).With(Player_CardHolder);
    }

    public IEnumerable<CardView> Board => Center_Five_Card.Children.Cast<CardView>();

    public CardHolder HolderOf(int seat) => Player_CardHolder[seat];

    public void Sweep()
    {
        Parents_deck.Active = slots.Active = false;
        Center_Five_Card.Clear();
        foreach (var holder in Player_CardHolder) holder.Clear();
    }

    /// <summary>Lays the hand out at once.</summary>
    public void Lay(PokerHand hand)
    {
        foreach (var holder in Player_CardHolder)
        {
            foreach (var card in hand.HoleOf(holder.Seat)) holder.Take(card);
        }

        CardRearranged(seconds: 0);
        TurnBoard(hand.Board[..hand.CardsTurned], seconds: 0);
    }

    public Routine Deal(int seat, Card card, float seconds)
    {
        Parents_deck.Active = true;
        var view = Player_CardHolder[seat].Take(card);
        // The holder has already given the card its final place, so that is read before the card
        // is moved back to the deck to fly from there. The deck's position is converted because
        // the card is placed relative to its holder.
        var target = view.Position;
        view.Position = Player_CardHolder[seat].ToLocal(Parents_deck.WorldPosition);
        return view.MoveTo(target, seconds);
    }

    public void CardRearranged(float seconds = 0.3f)
    {
        (Parents_deck.Active, slots.Active) = (false, true);
        foreach (var holder in Player_CardHolder) holder.Fan(seconds);
    }

    /// <summary>Flies in those of the cards that are not on the board yet.</summary>
    public void TurnBoard(Card[] turned, float seconds)
    {
        // The number of cards already laid says how many to skip, so the array must hold the whole
        // board so far, in order. With three down and four passed, only index 3 flies in, and a
        // repeated call adds nothing.
        foreach (var (index, card) in turned.Index().Skip(Center_Five_Card.Children.Count))
        {
            var view = Center_Five_Card.Add(new CardView(card, BoardCardWidth).At(TableLayout.Pot + new Vector2(0, 180)));
            view.PopIn(seconds, Ease.OutQuint);
            view.MoveTo(SlotOf(index), seconds, Ease.OutQuint);
        }
    }

    /// <summary>
    /// Index 2 is the middle card; the five lie at -304, -152, 0, 152 and 304 from the board's
    /// centre.
    /// </summary>
    static Vector2 SlotOf(int index) => TableLayout.Board + new Vector2((index - 2) * BoardPitch, 0);
}
