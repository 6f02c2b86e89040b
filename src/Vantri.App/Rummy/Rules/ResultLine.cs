namespace Vantri.Rummy;

/// <summary>How a seat has fared, in the words of its result row.</summary>
public enum Verdict
{
    Awaited,
    WON,
    LOST,
    DROP,
}

/// <summary>A seat's row on the result screen.</summary>
/// <param name="Amount">Rupees at a Points table, else the running total.</param>
public sealed record ResultLine(int Seat, Verdict Verdict, int Points, decimal Amount, IReadOnlyList<CardGroup> Groups)
{
    /// <summary>The records as they came, then awaited players, bots and dropped seats. A walkover lists all by seat.</summary>
    /// <param name="ownGroups">This device's hand, which is the winner's in a walkover.</param>
    public static List<ResultLine> Of(RummyTable table, IReadOnlyList<CardGroup> ownGroups)
    {
        var players = table.PlayerdetailsVar;
        if (table.WalkoverScore is not null) return players.ConvertAll(player => Line(player, player.IsPlaying ? ownGroups : []));
        return
        [
            .. table.resultList.Select(record => Line(players[record.Own_No], record.Groups)),
            .. table.Awaited.Select(seat => Line(players[seat], []) with { Verdict = Verdict.Awaited }),
            .. table.Bots.Where(bot => bot.Cards.Count > 0).Select(bot => Line(bot, bot.Model.Groups())),
            .. players.Where(player => player.status == SeatStatus.DROP).Select(player => Line(player, [])),
        ];

        ResultLine Line(Playerdetails player, IReadOnlyList<CardGroup> groups)
        {
            var seat = player.player_No;
            var tableWon = table.Winners.Contains(seat);
            var won = table.Phase == RummyPhase.Over ? tableWon : seat == table.winnerno;
            var points = tableWon && table.WalkoverScore is not null ? Melds.Points(groups) : table.Player_Score(player);
            var rupees = tableWon ? table.winningAmount : points * table.Entry.rummyPointValue;
            var verdict = player.status == SeatStatus.DROP ? Verdict.DROP : won ? Verdict.WON : Verdict.LOST;
            return new ResultLine(seat, verdict, points, table.IsPoints ? rupees : player.Deal_Total, groups);
        }
    }
}
