/*
 * Turns a CallBreakGame into flat fields and back, so that a rejoining player can take up the
 * table. Of fills the fields, and CallBreak_Handler.Snapshot adds the times and sends the turn,
 * the round and the trick beside them. Restore passes those three to ToGame, which parses the
 * fields and returns a game only if IsSound finds its cards, tricks and bids consistent. ToGame
 * does not read the CardNo, Chal_Temp and TotalSelectionPoint fields; it takes the trick from the
 * slots.
 */
using System.Globalization;
using Vantri.Cards;
using static Vantri.CallBreak.CallBreakGame;

namespace Vantri.CallBreak;

/// <summary>A game as it is sent to a rejoining player, beside the turn, the round and the trick.</summary>
public sealed record CardParents_Satte_List
{
    /// <summary>
    /// Written for a round without scores, with a comma after each of four entries, just as Result
    /// writes a scored round.
    /// </summary>
    const string Unplayed = "00,00,00,00,";

    public string First_CardNo { get; init; } = "";
    public string Sec_CardNo { get; init; } = "";
    public string Third_CardNo { get; init; } = "";
    public string Four_CardNo { get; init; } = "";
    public string? First_CardData { get; init; }
    public string? Sec_CardData { get; init; }
    public string? Third_CardData { get; init; }
    public string? Four_CardData { get; init; }
    public int DroableCardCounter_temp { get; init; }
    public string Chal_Temp { get; init; } = "";
    /// <summary>
    /// The tricks each seat has won in this round, not points; ToGame parses them into TricksWon.
    /// </summary>
    public string First_Score { get; init; } = "";
    public string Sec_Score { get; init; } = "";
    public string Third_Score { get; init; } = "";
    public string Four_Score { get; init; } = "";
    public string First_TotalSelectionPoint { get; init; } = "";
    public string Sec_TotalSelectionPoint { get; init; } = "";
    public string Third_TotalSelectionPoint { get; init; } = "";
    public string Four_TotalSelectionPoint { get; init; } = "";
    /// <summary>
    /// The share of the turn that is left, set by Snapshot; Restore turns 0.75 back into (1 - 0.75)
    /// * 10 = 2.5 seconds elapsed.
    /// </summary>
    public float Fillbarvalue { get; init; }
    public string First_RoundResult { get; init; } = "";
    public string Secound_RoundResult { get; init; } = "";
    public int[]? Bid_Score { get; init; }

    /// <summary>Since when the table has stood still, on the relay's clock.</summary>
    public string? MovedAt { get; init; }

    /// <summary>The bids that the players have sent in this round, 0 for none.</summary>
    public int[]? Bids_Sent { get; init; }
    public RoundPhase Phase { get; init; }

    /// <summary>How long the deal with its bidding, or the showing of a round's result, has lasted.</summary>
    public float PhaseSeconds { get; init; }

    public static CardParents_Satte_List Of(CallBreakGame game)
    {
        var slots = DropableCardDetails.Of(game.Trick);
        return new CardParents_Satte_List
        {
            First_CardNo = $"{slots[0].card_No}",
            Sec_CardNo = $"{slots[1].card_No}",
            Third_CardNo = $"{slots[2].card_No}",
            Four_CardNo = $"{slots[3].card_No}",
            First_CardData = Hand(0),
            Sec_CardData = Hand(1),
            Third_CardData = Hand(2),
            Four_CardData = Hand(3),
            DroableCardCounter_temp = game.Trick.Plays.Count,
            Chal_Temp = $"{game.Trick.Chal}",
            First_Score = $"{game.TricksWon[0]}",
            Sec_Score = $"{game.TricksWon[1]}",
            Third_Score = $"{game.TricksWon[2]}",
            Four_Score = $"{game.TricksWon[3]}",
            First_TotalSelectionPoint = game.BidAndTricks(0),
            Sec_TotalSelectionPoint = game.BidAndTricks(1),
            Third_TotalSelectionPoint = game.BidAndTricks(2),
            Four_TotalSelectionPoint = game.BidAndTricks(3),
            First_RoundResult = Result(0),
            Secound_RoundResult = Result(1),
            Bid_Score = game.Bid_Score,
            Bids_Sent = game.BidsSent,
            Phase = game.Phase,
        };

        string? Hand(int seat) => game.Hands[seat].Count == 0 ? null : DeckText.Write(game.Hands[seat]);

        string Result(int round) => game.Scores.Rounds.ElementAtOrDefault(round) is { } scores
            ? string.Concat(scores.Select(score => $"{ScoreSheet.Text(score)},"))
            : Unplayed;
    }

    /// <summary>Null when the fields describe no game that could be played on.</summary>
    public CallBreakGame? ToGame(int turn, int round, List<DropableCardDetails> slots)
    {
        // The range checks come first because turn later indexes Hands through TurnHand.
        if (turn is < 0 or >= SeatCount || round is < 0 or >= Total_Round_Counter || !Enum.IsDefined(Phase)) return null;
        var hands = new[] { First_CardData, Sec_CardData, Third_CardData, Four_CardData }
            .Select(text => DeckText.Read(text ?? ""));
        // A scored round already has its result, so it counts too: round 1 gives one result while
        // in play and two once scored.
        var results = new[] { First_RoundResult, Secound_RoundResult }.Take(Phase == RoundPhase.Scored ? round + 1 : round);
        // The comma after the last score makes Split return a fifth, empty item, which is cut off
        // because Numbers accepts exactly four.
        var rounds = results.Select(text => Numbers<decimal>(text.Split(',')[..^1])).ToList();
        if (hands.Contains(null) || rounds.Contains(null)) return null;
        if (Numbers<int>([First_Score, Sec_Score, Third_Score, Four_Score]) is not { } tricksWon) return null;
        if (DropableCardDetails.ToTrick(slots, turn, DroableCardCounter_temp) is not { } trick) return null;

        // A missing Bids_Sent becomes an empty array, which IsSound refuses by its length, while a
        // null Bid_Score means that the bids are not fixed yet.
        var game = new CallBreakGame
        {
            Phase = Phase,
            round = round,
            Turn_No = turn,
            Hands = [.. hands!],
            Trick = trick,
            Bid_Score = Bid_Score,
            BidsSent = Bids_Sent ?? [],
            TricksWon = tricksWon,
        };
        game.Scores.Rounds.AddRange(rounds!);
        return IsSound(game) ? game : null;
    }

    static bool IsSound(CallBreakGame game)
    {
        var cards = game.CardsInPlay.ToList();
        // The seat to play has no card in the trick, so its hand counts the tricks left: if it
        // holds 9, a seat that has played must hold 8 plus 1 on the table, and 13 - 9 = 4 tricks
        // must have been won.
        var tricksLeft = game.Phase is RoundPhase.Bidding or RoundPhase.Playing ? game.TurnHand.Count : 0;
        // Intersect drops duplicates and cards outside the deck, so equal counts prove that there
        // are none. A fixed bid may be 0, since Bids.OfBot can return it; in BidsSent 0 means
        // none.
        return cards.Intersect(Card.Deck).Count() == cards.Count
            && Enumerable.Range(0, SeatCount).All(seat => Held(seat) == tricksLeft)
            && (game.Phase != RoundPhase.Bidding || tricksLeft == HandSize)
            && (game.Phase != RoundPhase.Playing || tricksLeft > 0)
            && game.TricksWon.All(tricks => tricks >= 0)
            && game.TricksWon.Sum() == (game.Phase == RoundPhase.Shuffling ? 0 : HandSize - tricksLeft)
            && game.Bid_Score is null or { Length: SeatCount } && game.Bid_Score?.All(bid => bid is >= 0 and <= Bids.Highest) != false
            && game.BidsSent is { Length: SeatCount } && game.BidsSent.All(bid => bid is 0 or >= Bids.Lowest and <= Bids.Highest);

        int Held(int seat) => game.Hands[seat].Count + game.Trick.Plays.Count(play => play.Seat == seat);
    }

    /// <summary>One for each seat, or null.</summary>
    static T[]? Numbers<T>(string[] texts) where T : struct, INumber<T>
    {
        // TryParse fills the array while All runs, which stops at the first unreadable text; the
        // part-filled array is then dropped for null.
        var numbers = new T[SeatCount];
        var readable = texts.Length == SeatCount
            && texts.Index().All(text => T.TryParse(text.Item, CultureInfo.InvariantCulture, out numbers[text.Index]));
        return readable ? numbers : null;
    }
}
