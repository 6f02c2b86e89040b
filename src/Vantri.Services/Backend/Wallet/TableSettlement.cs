namespace Vantri.Services;

/// <summary>
/// Pays a table what the reports of its players agree on. Where no result has more than half of the reports behind it, the
/// table pays no winnings, every fee goes back, and each report is kept in the table ledger for the operator.
/// </summary>
static class TableSettlement
{
    /// <summary>How long a table waits for the rest of its reports after the first.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>How long a table waits for a report from a player still at it: as long as the longest table lasts.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromHours(3);

    public static void Settle(Call call, GameTable table)
    {
        var reports = Kept(table, hand: null);
        Settle(call, table, reports, ResultStandings.Majority([.. reports.Select(report => report.Claims)], ResultRules.Of(table)));
    }

    /// <summary>A table that none of its players has reported by the time the longest table ends is lost by all of them.</summary>
    public static void Forfeit(Call call, GameTable table) => Settle(call, table, [], []);

    static void Settle(Call call, GameTable table, List<KeptReport> reports, Dictionary<int, SeatResult>? agreed)
    {
        if (agreed is not null)
        {
            // A player seated there who never paid has no entry to be paid on, and the house pays in for that seat too,
            // so that the others are paid in full.
            var unpaid = table.Seats - table.HouseSeats - table.Entries.Count;
            House.Post(call, table, HouseKind.SeatsPaid, -unpaid * table.Fee);
            (table.HouseSeats, table.PaidIn) = (table.HouseSeats + unpaid, table.PaidIn + unpaid * table.Fee);
            foreach (var entry in table.Entries.OrderBy(entry => entry.Id))
                PaySeat(call, table, entry, agreed.GetValueOrDefault(entry.SeatId ?? -1, new(table.Seats, 0)));
            table.Outcome = TableOutcome.Paid;
        }
        else
        {
            Dispute(call, table, reports);
            foreach (var entry in table.Entries)
            {
                Ledger.Post(call, entry.Account, LedgerKind.FeeReturned, entry.Fee, table.Game);
                (entry.Lost, entry.Won, entry.IsWin, entry.Rank) = (0, 0, false, table.Seats);
                table.PaidOut += entry.Fee;
            }

            table.Outcome = TableOutcome.Voided;
        }

        foreach (var entry in table.Entries)
            entry.IsOpen = false;
        table.ToHouse = table.PaidIn - table.PaidOut;
        House.Post(call, table, table.Outcome == TableOutcome.Voided ? HouseKind.FeesReturned : HouseKind.TableRest,
            table.ToHouse);
    }

    /// <summary>A poker fold-out pays its winner once every player's device has reported that hand alike.</summary>
    /// <param name="isNew">Whether this call brought the entry's report of the hand, rather than asking again.</param>
    public static Reply SettleHand(Call call, GameTable table, GameEntry entry, int hand, bool isNew)
    {
        // Both players of the hand must have said so, even where one of them never paid in: a lone report is its sender's
        // word alone.
        var reports = Kept(table, hand);
        if (reports.Count < Math.Max(table.Entries.Count, 2))
            return Pending(call);
        var agreed = ResultStandings.Majority([.. reports.Select(report => report.Claims)], ResultRules.Of(table));
        if (agreed is null)
        {
            if (isNew) Dispute(call, table, reports);
            return Voided(call);
        }

        var own = agreed.GetValueOrDefault(entry.SeatId ?? -1);
        if (!isNew)
            return Answer(call, own.Paise, PaidOn(call, table, entry, hand));
        long ownPaid = 0;
        foreach (var seat in table.Entries.Where(seat => agreed.GetValueOrDefault(seat.SeatId ?? -1).Paise > 0))
        {
            var wanted = agreed[seat.SeatId!.Value].Paise;
            var paid = Pay(call, table, seat, LedgerKind.Winnings, wanted);
            (seat.Won, seat.IsWin) = (seat.Won + paid, true);
            if (paid < wanted) Cut(call, table, seat, wanted, paid, hand);
            if (seat == entry) ownPaid = paid;
        }

        return Answer(call, own.Paise, ownPaid);
    }

    /// <summary>The reply to a report: whether its table has settled, and how.</summary>
    public static Reply Outcome(Call call, GameTable table, GameEntry entry) => table.Outcome switch
    {
        TableOutcome.Open => Pending(call),
        TableOutcome.Voided => Voided(call),
        _ => FindCut(call, table, entry, "") is { } cut
            ? Answer(call, cut.Claimed, cut.Paid)
            : call.PlayerInfo("Your result is recorded.") with { type = Settlement.Paid },
    };

    static Reply Answer(Call call, long wanted, long paid) => paid < wanted
        ? call.PlayerInfo($"Your result is recorded. The table had ₹{Money.Text(paid)} of it left to pay.")
            with
        { type = Settlement.Cut }
        : call.PlayerInfo("Your result is recorded.") with { type = Settlement.Paid };

    static Reply Pending(Call call) =>
        call.PlayerInfo("Your result is recorded. The table pays once its players' results are in.")
            with
        { type = Settlement.Pending };

    static Reply Voided(Call call) =>
        call.PlayerInfo("The players' results did not agree, so no winnings were paid and every fee went back.")
            with
        { type = Settlement.Void };

    static void PaySeat(Call call, GameTable table, GameEntry entry, SeatResult result)
    {
        var stake = table.Game == GameNames.PointRummy ? Math.Min(result.Paise, entry.Fee) : 0;
        var back = Pay(call, table, entry, LedgerKind.StakeReturned, stake);
        var won = Pay(call, table, entry, LedgerKind.Winnings, result.Paise - stake);
        (entry.Lost, entry.Won, entry.Rank, entry.IsWin) = (entry.Fee - back, won, result.Rank, result.Rank == 1);
        if (back + won < result.Paise) Cut(call, table, entry, result.Paise, back + won, hand: null);
    }

    static long Pay(Call call, GameTable table, GameEntry entry, LedgerKind kind, long wanted)
    {
        var paid = Math.Clamp(table.Left, 0, Math.Max(0, wanted));
        table.PaidOut += paid;
        Ledger.Post(call, entry.Account, kind, paid, table.Game);
        return paid;
    }

    static long PaidOn(Call call, GameTable table, GameEntry entry, int hand) =>
        FindCut(call, table, entry, HandReason(hand))?.Paid ?? long.MaxValue;

    /// <summary>The cut of a seat's payout, whether saved already or noted by this call.</summary>
    static TableLine? FindCut(Call call, GameTable table, GameEntry entry, string reason)
    {
        var (session, account) = (table.Session, entry.AccountId);
        return call.Db.TableLines.Local.FirstOrDefault(IsCut) ?? call.Db.TableLines.Where(line =>
            line.Kind == TableLineKind.Cut && line.Session == session && line.AccountId == account).AsEnumerable()
            .FirstOrDefault(IsCut);

        bool IsCut(TableLine line) => line.Kind == TableLineKind.Cut && line.Session == session && line.AccountId == account
            && line.Reason.StartsWith(reason, StringComparison.Ordinal);
    }

    static void Cut(Call call, GameTable table, GameEntry entry, long wanted, long paid, int? hand) =>
        new TableClaim(call, TableLineKind.Cut, table.Session, table.Game, wanted, entry.AccountId).Note(paid,
            $"{(hand is { } at ? HandReason(at) : "")}The table had ₹{Money.Text(paid)} of it left to pay.");

    static string HandReason(int hand) => $"Hand {hand}: ";

    static void Dispute(Call call, GameTable table, IEnumerable<KeptReport> reports)
    {
        foreach (var (entry, report, claims) in reports)
        {
            var own = claims.GetValueOrDefault(entry.SeatId ?? -1).Paise;
            new TableClaim(call, TableLineKind.Disputed, table.Session, table.Game, own, entry.AccountId).Note(0,
                report.Standings ?? $"{(report.IsWin ? "win" : "loss")} of ₹{Money.Text(report.Amount)}, rank {report.Rank}");
        }
    }

    static List<KeptReport> Kept(GameTable table, int? hand) =>
    [
        .. table.Entries.OrderBy(entry => entry.Id).SelectMany(entry => entry.Reports
            .Where(report => report.Accepted && report.Hand == hand).Take(1)
            .Select(report => new KeptReport(entry, report, ResultStandings.Of(entry, report, table)))),
    ];

    sealed record KeptReport(GameEntry Entry, GameReport Report, IReadOnlyDictionary<int, SeatResult> Claims);
}
