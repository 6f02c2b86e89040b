namespace Vantri.Services;

/// <summary>
/// What every result of a table's rules holds to, whichever of its seats the reports name. Where the rules give one
/// winner, at most one seat comes first; elsewhere the seats that come first share the prize alike. All seats together are
/// paid no more than the prize, but for a poker fold-out, which claims its pot, and is paid from what is left of the fees.
/// </summary>
sealed record ResultRules(long Prize, bool OneWinner, bool PaysPot)
{
    public static ResultRules Of(GameTable table) => new(table.Prize,
        OneWinner: table.Game is GameNames.PointRummy or GameNames.PoolRummy || GameNames.IsPoker(table.Game),
        PaysPot: GameNames.IsPoker(table.Game));

    /// <summary>Whether these seats, each ranked and paid as named, can stand together in one result.</summary>
    public bool Hold(IReadOnlyCollection<KeyValuePair<int, SeatResult>> seats)
    {
        var firsts = seats.Where(seat => seat.Value.Rank == 1).Select(seat => seat.Value.Paise).ToList();
        if (OneWinner && firsts.Count > 1)
            return false;
        if (PaysPot)
            return true;
        // A share is rounded to the paisa, so each seat may be paid up to a paisa more than its exact part.
        return firsts.All(share => share * firsts.Count <= Prize + firsts.Count)
            && seats.Sum(seat => seat.Value.Paise) <= Prize + seats.Count;
    }
}
