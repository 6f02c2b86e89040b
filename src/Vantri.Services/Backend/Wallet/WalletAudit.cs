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

/// <summary>A report with the amount that it claimed. A repeat is listed too, as not accepted.</summary>
public sealed record ReportAudit(bool IsWin, int Rank, int Score, decimal Amount, bool Accepted);
