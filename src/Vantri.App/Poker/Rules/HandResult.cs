using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>What a seat makes of its cards at the showdown. Only hi-lo has lows.</summary>
public sealed record Holding(HighHand High, LowHand? Low = null);

/// <summary>A seat's part in a result.</summary>
/// <param name="Holding">Null when the hand had no showdown.</param>
/// <param name="HighShare">The chips that the seat takes with the best hand or as the last one in; null for none.</param>
public sealed record SeatResult(int Seat, Card[] Hole, Holding? Holding, bool Folded, int Staked, int? HighShare, int? LowShare)
{
    public bool Won => HighShare is not null || LowShare is not null;

    public int Takes => (HighShare ?? 0) + (LowShare ?? 0);
}

/// <summary>Who takes the pot of a settled hand, with a row for each seat that was dealt in.</summary>
/// <param name="Board">All five, turned or not.</param>
public sealed record HandResult(HandEnding Ending, Card[] Board, int Pot, IReadOnlyList<SeatResult> Rows)
{
    /// <summary>
    /// Equal hands share their pot or their half of it. Chips that cannot be shared go one by one to the winners in seat order,
    /// and an odd chip of a split pot to the high half.
    /// </summary>
    /// <param name="rank">Makes a seat's holding from its hole cards and the board.</param>
    public static HandResult Of(PokerHand hand, Func<Card[], Card[], Holding> rank)
    {
        var holdings = hand.DealtIn.ToDictionary(
            seat => seat.player_No,
            seat => hand.Ending == HandEnding.Showdown ? rank(hand.HoleOf(seat.player_No), hand.Board) : null);
        var highs = Winners(holding => holding?.High.Value.Score ?? 0);
        var lows = Winners(holding => -holding?.Low?.Score);
        var low = lows.Count > 0 ? hand.Pot / 2 : 0;
        var (highShares, lowShares) = (Shares(hand.Pot - low, highs), Shares(low, lows));
        return new HandResult(hand.Ending!.Value, hand.Board, hand.Pot, [.. hand.DealtIn.Select(Row)]);

        List<Playerdetails> Winners(Func<Holding?, int?> merit)
        {
            var best = hand.StillIn.Max(seat => merit(holdings[seat.player_No]));
            return [.. hand.StillIn.Where(seat => best is not null && merit(holdings[seat.player_No]) == best)];
        }

        SeatResult Row(Playerdetails seat) => new(
            seat.player_No, hand.HoleOf(seat.player_No), holdings[seat.player_No], seat.HasFolded, seat.Total_Amount,
            highShares.GetValueOrDefault(seat.player_No), lowShares.GetValueOrDefault(seat.player_No));
    }

    /// <summary>The chips of each winner, who are in seat order.</summary>
    static Dictionary<int, int?> Shares(int chips, List<Playerdetails> winners) => winners.Index().ToDictionary(
        winner => winner.Item.player_No, winner => (int?)(chips / winners.Count + (winner.Index < chips % winners.Count ? 1 : 0)));
}
