using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>One hand at a table: who is in it and which cards lie where.</summary>
/// <param name="holeCards">How many cards each seat is dealt.</param>
/// <param name="deck">In deal order; empty before the first hand.</param>
public sealed partial class PokerHand(int holeCards, IReadOnlyList<Card> deck, IReadOnlyList<Playerdetails> seats)
{
    const int BoardSize = 5;

    public IReadOnlyList<Card> CardList => deck;

    public IReadOnlyList<Playerdetails> PlayerdetailsVar => seats;

    public HandPhase Phase { get; set; }

    /// <summary>Null until the hand is settled.</summary>
    public HandEnding? Ending { get; set; }

    public IEnumerable<Playerdetails> DealtIn => seats.Where(seat => seat.IsDealtIn);

    public IEnumerable<Playerdetails> StillIn => seats.Where(seat => seat.IsIn);

    /// <summary>All five, turned or not.</summary>
    public Card[] Board => [.. deck.Skip(DealtIn.Count() * holeCards).Take(BoardSize)];

    /// <summary>How many cards of the board are turned.</summary>
    public int CardsTurned => pokerRound == PokerRounds.Preflop ? 0 : 2 + (int)pokerRound;

    /// <summary>A table before its first hand.</summary>
    public static PokerHand None(int holeCards, int seats) =>
        new(holeCards, [], [.. Enumerable.Range(0, seats).Select(seat => new Playerdetails(seat))]);

    public Card[] HoleOf(int seat) => seats[seat].IsDealtIn
        ? [.. deck.Skip(DealtIn.Count(other => other.player_No < seat) * holeCards).Take(holeCards)]
        : [];

    /// <summary>Whether enough of those present are staying for another hand.</summary>
    public bool CanGoOn(IEnumerable<int> present) => present.Count(seat => !seats[seat].HasLeft) >= 2;

    /// <summary>The next hand, dealt to those present.</summary>
    public PokerHand Next(IReadOnlyList<Card> shuffled, IEnumerable<int> present)
    {
        var records = seats.Select(seat => new Playerdetails(seat.player_No)
        {
            HasLeft = seat.HasLeft,
            IsDealtIn = !seat.HasLeft && present.Contains(seat.player_No),
        });
        return new PokerHand(holeCards, shuffled, [.. records])
        {
            Phase = HandPhase.Dealing,
            TurnSerial = TurnSerial,
            IsBoundTime = IsBoundTime,
        };
    }

    /// <summary>The seat's player leaves for good, which folds it in a hand that is still running.</summary>
    public void RemovePlayer(int seat)
    {
        seats[seat].HasLeft = true;
        if (seats[seat].IsIn && Ending is null) Fold(seats[seat], HandEnding.Exit);
    }

    void Fold(Playerdetails seat, HandEnding ifLast)
    {
        seat.Take(PokerAction.Fold);
        if (StillIn.Count() == 1) Settle(ifLast);
    }

    void Settle(HandEnding ending) => (Phase, Ending) = (HandPhase.Settled, ending);
}
