namespace Vantri.Poker;

// The blinds, the turns and the streets.
public sealed partial class PokerHand
{
    const int SmallBlind = 10, BigBlind = 20;

    /// <summary>A raise goes at most to this many times the level it raises.</summary>
    public const int MostRaise = 6;

    public PokerRounds pokerRound { get; set; }

    public int Turn_No { get; set; }

    /// <summary>Counts the table's turns over all hands, so that a message can name the one it is meant for.</summary>
    public int TurnSerial { get; set; }

    /// <summary>What each seat must put in during a street in which anybody bets. It is carried into the next street.</summary>
    public int Bet_Amount { get; set; } = SmallBlind;

    /// <summary>Whether the table's one bonus period is to be had. A seat that is folded for its time gives it back.</summary>
    public bool IsBoundTime { get; set; } = true;

    /// <summary>Whether this turn is in its bonus period.</summary>
    public bool InBonus { get; set; }

    public int Pot => seats.Sum(seat => seat.Total_Amount);

    public Playerdetails Mover => seats[Turn_No];

    /// <summary>Before the flop the small blind calls by itself, once the third seat has put something in.</summary>
    public bool CallsAutomatically => pokerRound == PokerRounds.Preflop && Mover.isSB
        && DealtIn.SkipWhile(seat => !seat.isBB).ElementAtOrDefault(1) is { bet_value: > 0 };

    bool FacesBet => seats.Any(seat => seat.bet_value > Mover.bet_value);

    bool IsStreetOver => StillIn.All(seat => seat.bet_value == Bet_Amount)
        || StillIn.All(seat => seat is { HasActed: true, Poker_Action: PokerAction.Check });

    public int Owed(int seat) => Bet_Amount - seats[seat].bet_value;

    /// <summary>The first two seats in play post the blinds. The turn stands at the big blind, to be passed on.</summary>
    public void PostBlinds()
    {
        var (small, big) = (StillIn.First(), StillIn.ElementAt(1));
        small.Post(SmallBlind);
        big.Post(BigBlind);
        small.isSB = big.isBB = true;
        (Phase, Bet_Amount, Turn_No) = (HandPhase.Betting, BigBlind, big.player_No);
    }

    /// <param name="amount">For a call what the mover owes, for a raise the new level, otherwise 0.</param>
    public bool Allows(PokerAction action, int amount = 0) => Phase == HandPhase.Betting && action switch
    {
        PokerAction.Call => amount == Owed(Turn_No) && amount <= Mover.Stack,
        PokerAction.Raise => amount > Bet_Amount && amount <= MostRaise * Bet_Amount && amount - Mover.bet_value <= Mover.Stack,
        PokerAction.Check => amount == 0 && !FacesBet,
        _ => amount == 0,
    };

    /// <summary>Applies an action that the hand <see cref="Allows"/> to the mover.</summary>
    public void Apply(PokerAction action, int amount = 0)
    {
        if (action == PokerAction.Raise) Bet_Amount = amount;
        if (action == PokerAction.Fold) Fold(Mover, HandEnding.FoldOut);
        else Mover.Take(action, action == PokerAction.Check ? 0 : Owed(Turn_No));
    }

    /// <summary>Passes the turn on; true when that ends the street, which after the river settles the hand.</summary>
    public bool Turn_Changed()
    {
        var streetEnds = IsStreetOver;
        var next = streetEnds ? null : StillIn.FirstOrDefault(seat => seat.player_No > Turn_No);
        (Turn_No, InBonus) = ((next ?? StillIn.First()).player_No, false);
        TurnSerial++;
        if (!streetEnds) return false;

        foreach (var seat in seats) (seat.bet_value, seat.HasActed) = (0, false);
        if (pokerRound == PokerRounds.River) Settle(HandEnding.Showdown);
        else pokerRound++;
        return true;
    }
}
