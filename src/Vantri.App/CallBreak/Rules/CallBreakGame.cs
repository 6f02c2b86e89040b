using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>What a Call Break table is waiting for.</summary>
public enum RoundPhase
{
    Shuffling,
    Bidding,
    Playing,
    Scored,
}

/// <summary>A game of two rounds: the hands, the bids, the trick on the table and the scores.</summary>
public sealed class CallBreakGame
{
    public const int SeatCount = 4, HandSize = 13, Total_Round_Counter = 2;

    public RoundPhase Phase { get; set; }

    /// <summary>Counted from 0.</summary>
    public int round { get; set; }

    public int Turn_No { get; set; }

    /// <summary>By seat. Messages name a card by its position, so every device keeps the same order.</summary>
    public List<Card>[] Hands { get; set; } = [[], [], [], []];

    public Trick Trick { get; set; } = new();

    /// <summary>The bids by seat; null until they are fixed, a moment after play has begun.</summary>
    public int[]? Bid_Score { get; set; }

    /// <summary>The bid that each player has sent in this round; 0 for none.</summary>
    public int[] BidsSent { get; set; } = new int[SeatCount];

    /// <summary>Whether a player's bid may still be sent.</summary>
    public bool TakesBids => Phase == RoundPhase.Bidding || (Phase == RoundPhase.Playing && Bid_Score is null);

    public int[] TricksWon { get; set; } = new int[SeatCount];

    public ScoreSheet Scores { get; } = new();

    public bool IsOver => Scores.Rounds.Count == Total_Round_Counter;

    public List<Card> TurnHand => Hands[Turn_No];

    public IEnumerable<Card> CardsInPlay => Hands.SelectMany(hand => hand).Concat(Trick.Cards);

    /// <summary>Numbers the turns of the whole game, so that a play can say which it is meant for.</summary>
    public int CardsPlayed => (round + 1) * Card.Deck.Count - Hands.Sum(hand => hand.Count);

    /// <summary>Whether the Ace of the suit has been played in this round.</summary>
    public bool AceUse(Suit suit) => !Hands.Any(hand => hand.Contains(new Card(Value.Ace, suit)));

    public string BidAndTricks(int seat) => Bid_Score is null ? "0 / 0 " : $"{Bid_Score[seat]} / {TricksWon[seat]}";

    /// <summary>Following suit is the only duty.</summary>
    public bool MayPlay(Card card) => card.Suit == Trick.Chal || !TurnHand.Exists(held => held.Suit == Trick.Chal);

    public void Deal(IEnumerable<Card> deck)
    {
        (Phase, round, Turn_No, Bid_Score) = (RoundPhase.Bidding, Scores.Rounds.Count, 0, null);
        (TricksWon, BidsSent) = (new int[SeatCount], new int[SeatCount]);
        Hands = [.. deck.Chunk(HandSize).Select(SameColor)];
    }

    public void StartPlay() => (Phase, Hands) = (RoundPhase.Playing, [.. Hands.Select(SameColor)]);

    public void Play(int position)
    {
        Trick.Plays.Add(new Play(Turn_No, TurnHand[position]));
        TurnHand.RemoveAt(position);
        Turn_No = (Turn_No + 1) % SeatCount;
    }

    /// <summary>Gives the complete trick to its winner, who leads next. The last trick ends the round.</summary>
    public void TakeTrick()
    {
        Turn_No = Trick.Best.Seat;
        TricksWon[Turn_No]++;
        Trick = new Trick();
        if (TurnHand.Count > 0) return;
        Scores.Rounds.Add([.. Bid_Score!.Zip(TricksWon, ScoreSheet.RoundScore)]);
        Phase = RoundPhase.Scored;
    }

    /// <summary>
    /// Whether this game can have come from an earlier state of the same table: nothing that was settled has changed, and
    /// every hand has only lost cards.
    /// </summary>
    public bool FollowsFrom(CallBreakGame earlier)
    {
        var kept = Scores.Rounds.Count >= earlier.Scores.Rounds.Count
            && Scores.Rounds.Zip(earlier.Scores.Rounds).All(pair => pair.First.SequenceEqual(pair.Second));
        if (round < earlier.round || !kept) return false;
        if (round > earlier.round || earlier.Phase == RoundPhase.Shuffling) return true;
        return Phase >= earlier.Phase && CardsPlayed >= earlier.CardsPlayed
            && Hands.Zip(earlier.Hands).All(pair => pair.First.All(pair.Second.Contains))
            && (earlier.Bid_Score is null || Bid_Score?.SequenceEqual(earlier.Bid_Score) == true)
            && TricksWon.Zip(earlier.TricksWon).All(pair => pair.First >= pair.Second)
            && BidsSent.Zip(earlier.BidsSent).All(pair => pair.Second == 0 || pair.First != 0);
    }

    /// <summary>Spades, hearts, diamonds, clubs; each suit in the reverse of its former order.</summary>
    static List<Card> SameColor(IEnumerable<Card> hand) => [.. hand.Reverse().OrderBy(card => card.Suit)];
}
