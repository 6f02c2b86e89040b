namespace Vantri.Services;

/// <summary>
/// The "standings" of a win report, checked against its table: each seat by its relay id with its rank and what the rules
/// pay it, in paise. A report without them stands for its sender's own result alone.
/// </summary>
/// <param name="Text">The standings as stored, or null for none.</param>
sealed record ResultStandings(string? Text, int? Hand, IReadOnlyDictionary<int, SeatResult> Seats)
{
    static readonly ResultStandings None = new(null, null, new Dictionary<int, SeatResult>());

    /// <summary>Null for standings that cannot be read or that name a seat, rank or amount that the table cannot have.</summary>
    public static ResultStandings? Read(string text, GameTable table)
    {
        if (text == "")
            return None;
        if (WireJson.Read<TableStandings>(text) is not { seats: { Count: > 0 } named } standings
            || named.Count > table.Seats || named.DistinctBy(seat => seat.id).Count() != named.Count
            || named.Any(seat => seat.id < 0 || seat.id >= table.Seats || seat.rank < 1 || seat.rank > table.Seats
                || seat.amount < 0 || seat.amount > Money.MaxRupees)
            || standings.hand < 0)
        {
            return null;
        }

        var seats = named.ToDictionary(seat => seat.id, seat => new SeatResult(seat.rank, Money.Paise(seat.amount)));
        return new(WireJson.Write(standings), standings.hand, seats);
    }

    /// <summary>What a kept report claims for each seat that it names.</summary>
    public static IReadOnlyDictionary<int, SeatResult> Of(GameEntry entry, GameReport report, GameTable table)
    {
        if (report.Standings is { } text && Read(text, table) is { } standings)
            return standings.Seats;
        var paid = table.Game == GameNames.PointRummy
            ? report.IsWin ? entry.Fee + report.Amount : entry.Fee - Math.Min(report.Amount, entry.Fee)
            : report.IsWin ? report.Amount : 0;
        return new Dictionary<int, SeatResult> { [entry.SeatId ?? -1] = new(report.IsWin ? 1 : Math.Max(report.Rank, 2), paid) };
    }

    /// <summary>
    /// Whether two results give the same payout to every seat that both name, and what each names of the others can stand
    /// with it in one result of the rules: a claim of a win where one seat wins claims the others' losses too.
    /// </summary>
    public static bool Agree(IReadOnlyDictionary<int, SeatResult> one, IReadOnlyDictionary<int, SeatResult> other,
        ResultRules rules) =>
        one.All(seat => !other.TryGetValue(seat.Key, out var also) || also.Paise == seat.Value.Paise)
        && rules.Hold([.. one, .. other.Where(seat => !one.ContainsKey(seat.Key))]);

    /// <summary>
    /// The result that more than half of the reports agree on, with what those reports add for the seats it leaves out;
    /// null where there is none. A report of its sender's own result agrees with every whole result that pays that seat
    /// alike, so two whole results that disagree may each have more than half behind them: then the whole result with more
    /// reports behind it is taken, and where they have as many, none. A result that the rules cannot give agrees with no
    /// report, not even its own.
    /// </summary>
    public static Dictionary<int, SeatResult>? Majority(IReadOnlyList<IReadOnlyDictionary<int, SeatResult>> reports,
        ResultRules rules)
    {
        bool Fit(IReadOnlyDictionary<int, SeatResult> one, IReadOnlyDictionary<int, SeatResult> other) =>
            Agree(one, other, rules);
        int Support(IReadOnlyDictionary<int, SeatResult> report) => reports.Count(other => Fit(report, other));
        var backed = reports.Where(report => Support(report) * 2 > reports.Count).ToList();
        if (backed.Any(one => backed.Any(other => !Fit(one, other))))
        {
            var widest = backed.Max(report => report.Count);
            var most = backed.Where(report => report.Count == widest).Max(Support);
            var leader = backed.First(report => report.Count == widest && Support(report) == most);
            if (backed.Any(other => !Fit(leader, other) && Support(other) >= most))
                return null;
            backed = [.. backed.Where(report => Fit(report, leader))];
        }

        if (backed.Count == 0 || backed.Any(one => backed.Any(other => !Fit(one, other))))
            return null;
        var agreed = new Dictionary<int, SeatResult>();
        foreach (var report in backed.OrderByDescending(report => report.Count))
        {
            foreach (var (seat, result) in report)
                agreed.TryAdd(seat, result);
        }

        // Claims of their senders' own results alone may each fit the others and still not all fit together.
        return rules.Hold(agreed) ? agreed : null;
    }
}

/// <summary>A seat's rank and what the rules pay it, in paise.</summary>
readonly record struct SeatResult(int Rank, long Paise);
