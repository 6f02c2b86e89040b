using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>The cards on the felt: the deck during the deal, each seat's hole cards and the board.</summary>
public sealed class TableCards : Node
{
    const float BoardCardWidth = 140, BoardPitch = 152;

    static readonly Skin Slot = new Skin(Theme.Night.Faded(0.16f), 14).Outlined(Theme.White.Faded(0.16f));

    readonly List<CardHolder> holders;
    readonly Node slots = new(), board = new();
    readonly Picture deck = new Picture(CardArt.Back, 90, 126).At(TableLayout.Deck);

    public TableCards(TableLayout layout)
    {
        holders = [.. Enumerable.Range(0, layout.Seats).Select(seat =>
            new CardHolder(seat, seat == layout.Own, layout.IsLifted(seat)).At(layout.CardsOf(seat)))];
        slots.With(Enumerable.Range(0, 5).Select(index =>
            new Node(BoardCardWidth, BoardCardWidth * CardView.Aspect, Slot).At(SlotOf(index))));
        this.With(slots, deck, board).With(holders);
    }

    public IEnumerable<CardView> Board => board.Children.Cast<CardView>();

    public CardHolder HolderOf(int seat) => holders[seat];

    public void Sweep()
    {
        deck.Active = slots.Active = false;
        board.Clear();
        foreach (var holder in holders) holder.Clear();
    }

    /// <summary>Lays the hand out at once.</summary>
    public void Lay(PokerHand hand)
    {
        foreach (var holder in holders)
        {
            foreach (var card in hand.HoleOf(holder.Seat)) holder.Take(card);
        }

        CardRearranged(seconds: 0);
        TurnBoard(hand.Board[..hand.CardsTurned], seconds: 0);
    }

    public Routine Deal(int seat, Card card, float seconds)
    {
        deck.Active = true;
        var view = holders[seat].Take(card);
        var target = view.Position;
        view.Position = holders[seat].ToLocal(deck.WorldPosition);
        return view.MoveTo(target, seconds);
    }

    public void CardRearranged(float seconds = 0.3f)
    {
        (deck.Active, slots.Active) = (false, true);
        foreach (var holder in holders) holder.Fan(seconds);
    }

    /// <summary>Flies in those of the cards that are not on the board yet.</summary>
    public void TurnBoard(Card[] turned, float seconds)
    {
        foreach (var (index, card) in turned.Index().Skip(board.Children.Count))
        {
            var view = board.Add(new CardView(card, BoardCardWidth).At(TableLayout.Pot + new Vector2(0, 180)));
            view.PopIn(seconds, Ease.OutQuint);
            view.MoveTo(SlotOf(index), seconds, Ease.OutQuint);
        }
    }

    static Vector2 SlotOf(int index) => TableLayout.Centre + new Vector2((index - 2) * BoardPitch, 0);
}
