using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>Reads the books, for checks from outside. Amounts are in rupees and lists are oldest first.</summary>
public sealed class WalletAudit
{
    readonly Database database;

    internal WalletAudit(Database database) => this.database = database;

    public IReadOnlyList<AccountAudit> Accounts() => database.Read(db =>
    {
        var sums = db.Ledger.GroupBy(line => line.AccountId)
            .Select(lines => new { lines.Key, Sum = lines.Sum(line => line.Amount) })
            .ToDictionary(total => total.Key, total => total.Sum);
        var entries = db.Entries.AsNoTracking().Include(entry => entry.Reports).OrderBy(entry => entry.Id)
            .ToLookup(entry => entry.AccountId, Describe);
        return db.Accounts.AsNoTracking().OrderBy(account => account.Id).ToList().ConvertAll(account => new AccountAudit(
            account.Id, account.Mobile, Money.Rupees(account.Balance), Money.Rupees(sums.GetValueOrDefault(account.Id)),
            [.. entries[account.Id]]));
    });

    /// <summary>Every table with what its seats paid in and were paid out.</summary>
    public IReadOnlyList<TableAudit> Tables() => database.Read(db =>
        db.GameTables.AsNoTracking().Include(table => table.Entries).ThenInclude(entry => entry.Reports).OrderBy(table => table.Id).ToList().ConvertAll(table =>
            new TableAudit(table.Session, table.Game, table.Seats, Money.Rupees(table.Fee), Money.Rupees(table.Prize),
                Money.Rupees(table.PaidIn), Money.Rupees(table.PaidOut), table.HouseSeats, Money.Rupees(table.ToHouse),
                table.Outcome.ToString(),
                [.. table.Entries.OrderBy(entry => entry.Id).Select(entry => new SeatAudit(entry.AccountId, entry.SeatId,
                    entry.IsWin, entry.Rank, Money.Rupees(entry.Won), Money.Rupees(entry.Won + entry.Fee - entry.Lost),
                    entry.Reports.Count(report => report.Accepted)))])));

    /// <summary>The entries and reports that were refused, and the claims that were cut.</summary>
    public IReadOnlyList<TableLineAudit> TableLines() => database.Read(db =>
        db.TableLines.AsNoTracking().OrderBy(line => line.Id).ToList().ConvertAll(line => new TableLineAudit(
            line.Session, line.AccountId, line.Kind.ToString(), line.Game, Money.Rupees(line.Claimed),
            Money.Rupees(line.Paid), line.Reason)));

    /// <summary>
    /// The house's balance: less the fees that it paid for bots' seats, plus what settled tables gave back to it. Player
    /// wallets and the house together hold what was granted, once every table has settled.
    /// </summary>
    public decimal House() => database.Read(db => Money.Rupees(db.HouseLines.Sum(line => line.Amount)));

    public AccountAudit Account(string mobile) => Accounts().Single(account => account.Mobile == mobile);

    static EntryAudit Describe(GameEntry entry) => new(
        entry.Game, entry.Seats, Money.Rupees(entry.Fee), entry.IsOpen, Money.Rupees(entry.Won),
        [.. entry.Reports.OrderBy(report => report.Id).Select(report =>
            new ReportAudit(report.IsWin, report.Rank, report.Score, Money.Rupees(report.Amount), report.Accepted))]);
}

/// <summary>One account's books. A deleted account has no number.</summary>
public sealed record AccountAudit(int Id, string? Mobile, decimal Balance, decimal LedgerSum, IReadOnlyList<EntryAudit> Entries);

/// <summary>One paid entry, with the winnings paid on it and every result reported for it.</summary>
public sealed record EntryAudit(
    string Game, int Seats, decimal Fee, bool IsOpen, decimal Won, IReadOnlyList<ReportAudit> Reports);

/// <summary>
/// A report with the amount that it claimed. One that came after its table had settled is listed too, as not accepted.
/// </summary>
public sealed record ReportAudit(bool IsWin, int Rank, int Score, decimal Amount, bool Accepted);

/// <summary>
/// One table's books: its prize when every seat has paid, what its entries and the house for its bots' seats paid in, what
/// its players were paid out and what went back to the house. Its outcome is "Open", "Paid" or "Voided".
/// </summary>
public sealed record TableAudit(string Session, string Game, int Seats, decimal Fee, decimal Prize, decimal PaidIn,
    decimal PaidOut, int HouseSeats, decimal ToHouse, string Outcome, IReadOnlyList<SeatAudit> Entries);

/// <summary>
/// One account's entry at a table, at the relay's seat id that it held, as the backend last settled it: its winnings, all it
/// was paid back, and how many of its reports were taken (at poker, one a hand).
/// </summary>
public sealed record SeatAudit(int AccountId, int? SeatId, bool IsWin, int Rank, decimal Won, decimal Paid, int Reports);

/// <summary>A refused entry or report, a cut claim, or a report of a table that did not agree: "EntryRefused",
/// "ReportRefused", "Cut" or "Disputed".</summary>
public sealed record TableLineAudit(
    string Session, int AccountId, string Kind, string Game, decimal Claimed, decimal Paid, string Reason);
