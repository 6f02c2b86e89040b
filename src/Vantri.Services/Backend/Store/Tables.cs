/*
 * Maps the backend's rows to SQLite through EF Core, over one connection that the caller passes
 * in. The sets give the wallet code its queries and collect its new rows, while the model adds the
 * keys, indexes and balance check that the database itself enforces. Some totals are kept by
 * triggers that the model only names, so code here does not add them up.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>The backend's tables. Money is in whole paise and times are in UTC throughout.</summary>
sealed class Tables(SqliteConnection connection) : DbContext
{
    public SqliteConnection Connection => connection;

    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<KnownDevice> Devices => Set<KnownDevice>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<SentCode> Codes => Set<SentCode>();
    public DbSet<StoredPicture> Pictures => Set<StoredPicture>();
    public DbSet<ContactMessage> Messages => Set<ContactMessage>();
    public DbSet<LedgerLine> Ledger => Set<LedgerLine>();
    public DbSet<GameEntry> Entries => Set<GameEntry>();
    public DbSet<LedgerTotal> LedgerTotals => Set<LedgerTotal>();
    public DbSet<GameTally> GameTallies => Set<GameTally>();
    public DbSet<NumberChange> NumberChanges => Set<NumberChange>();
    public DbSet<GrantedNumber> GrantedNumbers => Set<GrantedNumber>();
    public DbSet<NumberWheel> NumberWheels => Set<NumberWheel>();
    public DbSet<GameTable> GameTables => Set<GameTable>();
    public DbSet<TableLine> TableLines => Set<TableLine>();
    public DbSet<HouseLine> HouseLines => Set<HouseLine>();
    public DbSet<CMS_Data> Pages => Set<CMS_Data>();
    public DbSet<HelpData> Questions => Set<HelpData>();

    /// <summary>
    /// EF Core does not dispose a connection that it is handed, so its lifetime stays with the
    /// caller.
    /// </summary>
    protected override void OnConfiguring(DbContextOptionsBuilder options) => options.UseSqlite(connection);

    protected override void OnModelCreating(ModelBuilder model)
    {
        // Ledger.Post adds an amount without looking at the result, so this check makes a save
        // fail if it would leave a balance below zero.
        var accounts = model.Entity<Account>().ToTable(table => table.HasCheckConstraint("NoDebt", "Balance >= 0"));
        // SQLite counts nulls as distinct in a unique index, so accounts without a number do not
        // collide.
        accounts.HasIndex(account => account.Mobile).IsUnique();
        accounts.HasIndex(account => account.ReferralCode).IsUnique();
        accounts.HasIndex(account => account.ReferrerId);
        // Only the sign-ups whose number has not passed its code check, which the sweep looks through.
        accounts.HasIndex(account => account.CreatedAt).HasDatabaseName("IX_Accounts_Unverified")
            .HasFilter("NOT (\"PassedCodeCheck\") AND \"Mobile\" IS NOT NULL");
        model.Entity<KnownDevice>().HasKey(device => new { device.AccountId, device.TokenHash });
        model.Entity<Session>().HasIndex(session => session.TokenHash).IsUnique();
        // A number holds one code at a time, so a new code must replace the stored row.
        model.Entity<SentCode>().HasKey(code => code.Mobile);
        model.Entity<StoredPicture>().HasKey(picture => picture.Name);
        model.Entity<ContactMessage>().HasIndex(message => new { message.AccountId, message.At });
        model.Entity<GrantedNumber>().HasKey(number => number.Mobile);
        model.Entity<NumberWheel>().HasKey(wheel => wheel.Mobile);
        // The totals' triggers; the ledger's own refuse any change.
        model.Entity<LedgerLine>().ToTable(table => table.HasTrigger("LedgerTotalGrows"));
        // HasTrigger creates nothing; it tells EF Core to save without a RETURNING clause, which
        // does not work with SQLite's AFTER triggers.
        var entries = model.Entity<GameEntry>().ToTable(table =>
        {
            table.HasTrigger("GameTallyCounts");
            table.HasTrigger("GameTallySettles");
        });
        entries.HasIndex(entry => entry.Game);
        entries.HasIndex(entry => new { entry.AccountId, entry.Game });
        entries.HasIndex(entry => new { entry.AccountId, entry.Id });
        model.Entity<LedgerTotal>().HasKey(total => new { total.AccountId, total.Kind });
        var tallies = model.Entity<GameTally>();
        tallies.HasKey(tally => new { tally.AccountId, tally.Game });
        // Gives a game's accounts by winnings without sorting: accounts 7, 3 and 9 with 500, 500
        // and 300 come as 3, 7, 9.
        tallies.HasIndex(tally => new { tally.Game, tally.Won, tally.AccountId }).IsDescending(false, true, false);
        var changes = model.Entity<NumberChange>();
        changes.HasKey(change => change.AccountId);
        changes.HasIndex(change => change.Mobile);
        // Backs the check in Games.Enter that an account enters a table once; entries with a null
        // TableId are exempt.
        entries.HasIndex(entry => new { entry.TableId, entry.AccountId }).IsUnique();
        model.Entity<GameTable>().HasIndex(table => table.Session).IsUnique();
        // Computed on each read: 2000 paid in of 4 × 1000, with a prize of 3600 and 500 paid out,
        // leaves 1300.
        model.Entity<GameTable>().Ignore(table => table.Left);
        // The column order follows the search for unreported tables in Games.SettleDue: equalities
        // first, the OpenedAt range last.
        model.Entity<GameTable>().HasIndex(table => new { table.Outcome, table.FirstReport, table.Game, table.OpenedAt });
        model.Entity<TableLine>().HasIndex(line => new { line.Session, line.AccountId });
        model.Entity<CMS_Data>().HasData(PageTexts.All);
        model.Entity<HelpData>().HasData(HelpTexts.All);
    }
}
