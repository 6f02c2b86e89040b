using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>
/// Takes entry fees and the results that devices report. Each table keeps its own books: only the accounts that the relay
/// seated there may enter it, the house pays in for the seats that bots play, and the table pays out what the reports of
/// its players agree on, never more than its prize.
/// </summary>
sealed class Games(BackendOptions options, ITableSeats seats)
{
    const int MaxSeats = 6, MaxSessionName = 64, MaxStandings = 2048;

    // Whether a table may be waiting for its last reports, so that the backend's regular look at them costs nothing while
    // none is. Unknown at start, since a stored file may hold such tables.
    volatile bool mayWait = true;

    // A table that nobody reports waits hours before its players have lost it, so it is looked for only now and then.
    static readonly TimeSpan ForfeitsEvery = TimeSpan.FromMinutes(10);
    static readonly string[] NotPoker = [.. GameNames.All.Where(game => !GameNames.IsPoker(game))];
    DateTime forfeitsDue;

    public Reply Enter(Call call)
    {
        var player = call.Player;
        var game = call.Fields.OneOf("game_type", GameNames.All);
        var seatCount = call.Fields.Whole("no_player", 2, MaxSeats);
        var rupees = call.Fields.Whole("entry_fee", 1, Money.MaxRupees);
        var session = call.Fields.Text("room_name", MaxSessionName, optional: true);
        var fee = Money.Paise(rupees);
        var claim = new TableClaim(call, TableLineKind.EntryRefused, session, game, fee);

        if (TableCatalogue.Find(game, seatCount, rupees) is not { } offer)
            return claim.Refuse($"No {GameNames.Title(game)} table for {seatCount} at ₹{rupees} is on offer.");
        if (seats.Seated(session) is not { IsClosed: true } seated || !seated.Accounts.Contains(player.Id))
            return claim.Refuse("You are not seated at that table.");
        if (seated.Properties != offer.Session)
            return claim.Refuse("That is not the table at which you are seated.");
        if (fee > player.Balance)
            throw new Refusal($"The entry fee is ₹{Money.Text(fee)}, but your wallet has ₹{Money.Text(player.Balance)}.");

        var table = call.Db.GameTables.SingleOrDefault(table => table.Session == session);
        if (table is null)
        {
            table = new GameTable
            {
                Session = session,
                Game = game,
                Seats = seatCount,
                Fee = fee,
                Prize = Money.Paise(offer.Prize),
                OpenedAt = call.Now,
                // Poker has no bots: a seat that nobody took there is empty.
                HouseSeats = GameNames.IsPoker(game) ? 0 : Math.Max(0, seatCount - seated.Seats.Count),
            };
            call.Db.GameTables.Add(table);
            House.Post(call, table, HouseKind.SeatsPaid, -table.HouseSeats * fee);
            table.PaidIn += table.HouseSeats * fee;
        }
        else if (call.Db.Entries.Any(entry => entry.TableId == table.Id && entry.AccountId == player.Id))
        {
            return claim.Refuse("You have already entered this table.");
        }
        else if (table.Outcome != TableOutcome.Open)
        {
            return claim.Refuse("That table has already been settled.");
        }

        table.PaidIn += fee;
        table.Entries.Add(new GameEntry
        {
            Account = player,
            Game = game,
            SeatId = seated.Seats.First(seat => seat.Value == player.Id).Key,
            Seats = seatCount,
            Fee = fee,
            IsOpen = true,
            Rank = seatCount,
            Lost = fee,
        });
        Ledger.Post(call, player, LedgerKind.EntryFee, -fee, game);
        return call.PlayerInfo("Your entry is accepted.") with { type = options.BotStrength };
    }

    /// <summary>
    /// Keeps a device's result and settles its table once every seated player has reported, or once those who have not are
    /// away a minute after the first whole result came. Until then the reply says that the result waits; the same report
    /// sent again learns how the table settled.
    /// </summary>
    public Reply Report(Call call)
    {
        var player = call.Player;
        var game = call.Fields.OneOf("game_type", GameNames.All);
        var isWin = call.Fields.OneOf("result", "win", "loss") == "win";
        var rank = call.Fields.Whole("rank", 0, MaxSeats);
        var score = call.Fields.Whole("score", int.MinValue, int.MaxValue);
        var amount = call.Fields.Paise("win_amount");
        var session = call.Fields.Text("room_name", MaxSessionName, optional: true);
        var claim = new TableClaim(call, TableLineKind.ReportRefused, session, game, isWin ? amount : 0);

        var table = call.Db.GameTables.SingleOrDefault(table => table.Session == session && table.Game == game);
        if (table is not null)
            WithEntries(call, [table]);
        var entry = table?.Entries.SingleOrDefault(entry => entry.AccountId == player.Id);
        if (table is null || entry is null)
            return claim.Refuse("You have no seat at that table.");
        if (ResultStandings.Read(call.Fields.Text("standings", MaxStandings, optional: true), table) is not { } standings)
            return claim.Refuse("The standings of that result cannot be read.");
        if (GameNames.IsPoker(game) != standings.Hand is not null)
            return claim.Refuse(GameNames.IsPoker(game) ? "A poker result names the hand that folded out."
                : "Only a poker result names a hand.");

        var earlier = entry.Reports.FirstOrDefault(report => report.Accepted && report.Hand == standings.Hand);
        var isOpen = table.Outcome == TableOutcome.Open;
        if (earlier is null)
        {
            entry.Reports.Add(new GameReport(entry.Id, isWin, rank, score, amount, Accepted: isOpen)
            {
                Standings = standings.Text,
                Hand = standings.Hand,
            });
        }

        if (!isOpen && earlier is null)
            return claim.Refuse("That game is already settled.");
        if (standings.Hand is { } hand)
            return TableSettlement.SettleHand(call, table, entry, hand, isNew: earlier is null);
        table.FirstReport ??= call.Now;
        if (standings.Text is not null) table.SettleBy ??= call.Now + TableSettlement.Patience;
        if (table.Outcome == TableOutcome.Open && IsDue(table, call.Now))
            TableSettlement.Settle(call, table);
        if (table.Outcome == TableOutcome.Open)
            mayWait = true;
        return TableSettlement.Outcome(call, table, entry);
    }

    /// <summary>Whether <see cref="SettleDue"/> may find a table to settle, so that it need not be called otherwise.</summary>
    public bool MaySettle(DateTime now) => mayWait || now >= forfeitsDue;

    /// <summary>
    /// Settles the tables that have waited long enough for their last reports, and now and then those that nobody has
    /// reported by the time the longest table would be over, which all their players have lost.
    /// </summary>
    public void SettleDue(Call call)
    {
        if (call.Now >= forfeitsDue)
        {
            forfeitsDue = call.Now + ForfeitsEvery;
            var forsaken = call.Now - TableSettlement.LongestWait;
            // By game, so that the poker tables, which stay open and unreported for ever, are not read.
            var unreported = call.Db.GameTables.Where(table => table.Outcome == TableOutcome.Open
                && table.FirstReport == null && NotPoker.Contains(table.Game)
                && (table.OpenedAt == null || table.OpenedAt <= forsaken)).ToList();
            foreach (var table in WithEntries(call, unreported))
                TableSettlement.Forfeit(call, table);
        }

        if (!mayWait)
            return;
        var waiting = WithEntries(call,
            [.. call.Db.GameTables.Where(table => table.Outcome == TableOutcome.Open && table.FirstReport != null)]);
        foreach (var table in waiting.Where(table => !GameNames.IsPoker(table.Game) && IsDue(table, call.Now)))
            TableSettlement.Settle(call, table);
        mayWait = waiting.Any(table => table.Outcome == TableOutcome.Open);
    }

    /// <summary>
    /// Loads the tables' entries with their accounts and reports by the tables' ids; loaded with the tables, they would be
    /// joined to every entry ever made before the tables' own were picked.
    /// </summary>
    static List<GameTable> WithEntries(Call call, List<GameTable> tables)
    {
        if (tables.Count == 0) return tables;
        var ids = tables.Select(table => (long?)table.Id).ToList();
        call.Db.Entries.Where(entry => ids.Contains(entry.TableId)).Include(entry => entry.Account).Include(entry => entry.Reports)
            .Load();
        return tables;
    }

    /// <summary>
    /// Whether a table has all the reports that it waits for. A player seated there who has not entered yet is waited for a
    /// minute after the first report. A player whom the relay no longer seats has left, and is not waited for; one whose
    /// connection has gone is waited for until a minute after the first whole result came, and a minute after it went. One
    /// still at the table may still be playing, since a changed client may report long before the end, so it is waited for
    /// as long as the longest table lasts.
    /// </summary>
    bool IsDue(GameTable table, DateTime now)
    {
        var seated = seats.Seated(table.Session);
        var awaited = table.Entries.Where(entry => !entry.Reports.Any(report => report.Accepted)
            && seated?.Accounts.Contains(entry.AccountId) == true).ToList();
        var entering = seated?.Accounts.Except(table.Entries.Select(entry => entry.AccountId)).Any() == true;
        return awaited.Count == 0 && (!entering || now >= table.FirstReport + TableSettlement.Patience)
            || now >= table.SettleBy && awaited.All(entry => !seated!.Present.Contains(entry.AccountId)
                && now >= seated.Away.GetValueOrDefault(entry.AccountId).UtcDateTime + TableSettlement.Patience)
            || now >= table.FirstReport + TableSettlement.LongestWait;
    }
}
