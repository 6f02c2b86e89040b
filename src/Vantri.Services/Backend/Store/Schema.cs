using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>Creates the tables of a new file and brings a file of an earlier version up to date, only ever adding.</summary>
static class Schema
{
    const string AppendOnlyLedger = """
        CREATE TRIGGER LedgerKeepsValues BEFORE UPDATE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;
        CREATE TRIGGER LedgerKeepsRows BEFORE DELETE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;

        """;

    // What the operator reads of refused and cut claims stays as it was written, like the money.
    const string AppendOnlyTableLines = """
        CREATE TRIGGER TableLinesKeepValues BEFORE UPDATE ON TableLines
        BEGIN SELECT RAISE(ABORT, 'The table ledger is append-only.'); END;
        CREATE TRIGGER TableLinesKeepRows BEFORE DELETE ON TableLines
        BEGIN SELECT RAISE(ABORT, 'The table ledger is append-only.'); END;

        """;

    const string AppendOnlyHouse = """
        CREATE TRIGGER HouseLinesKeepValues BEFORE UPDATE ON HouseLines
        BEGIN SELECT RAISE(ABORT, 'The house ledger is append-only.'); END;
        CREATE TRIGGER HouseLinesKeepRows BEFORE DELETE ON HouseLines
        BEGIN SELECT RAISE(ABORT, 'The house ledger is append-only.'); END;

        """;

    // The totals are kept by the database itself, so that no way of adding a line or an entry can leave them behind.
    const string KeptTotals = """
        CREATE TRIGGER LedgerTotalGrows AFTER INSERT ON Ledger BEGIN
            INSERT INTO LedgerTotals (AccountId, Kind, Amount) VALUES (NEW.AccountId, NEW.Kind, NEW.Amount)
            ON CONFLICT (AccountId, Kind) DO UPDATE SET Amount = Amount + excluded.Amount;
        END;
        CREATE TRIGGER GameTallyCounts AFTER INSERT ON Entries BEGIN
            INSERT INTO GameTallies (AccountId, Game, Played, Wins, Won) VALUES (NEW.AccountId, NEW.Game, 1, NEW.IsWin, NEW.Won)
            ON CONFLICT (AccountId, Game) DO UPDATE
            SET Played = Played + 1, Wins = Wins + excluded.Wins, Won = Won + excluded.Won;
        END;
        CREATE TRIGGER GameTallySettles AFTER UPDATE OF IsWin, Won ON Entries BEGIN
            UPDATE GameTallies SET Wins = Wins + NEW.IsWin - OLD.IsWin, Won = Won + NEW.Won - OLD.Won
            WHERE AccountId = NEW.AccountId AND Game = NEW.Game;
        END;

        """;

    const string FilledTotals = """
        INSERT INTO LedgerTotals (AccountId, Kind, Amount) SELECT AccountId, Kind, SUM(Amount) FROM Ledger GROUP BY AccountId, Kind;
        INSERT INTO GameTallies (AccountId, Game, Played, Wins, Won)
            SELECT AccountId, Game, COUNT(*), SUM(IsWin), SUM(Won) FROM Entries GROUP BY AccountId, Game;

        """;

    // Later versions add columns to it, so the upgrade that brought it in makes it as it was then.
    const string GameTablesOfVersion3 = """
        CREATE TABLE "GameTables" (
            "Id" INTEGER NOT NULL CONSTRAINT "PK_GameTables" PRIMARY KEY AUTOINCREMENT,
            "Session" TEXT NOT NULL,
            "Game" TEXT NOT NULL,
            "Seats" INTEGER NOT NULL,
            "Fee" INTEGER NOT NULL,
            "Prize" INTEGER NOT NULL,
            "PaidIn" INTEGER NOT NULL,
            "PaidOut" INTEGER NOT NULL
        );

        """;

    static readonly Lazy<string> Script = new(() =>
    {
        using var nowhere = new SqliteConnection();
        using var tables = new Tables(nowhere);
        return tables.Database.GenerateCreateScript();
    });

    /// <summary>The first takes a file of version 1 to version 2, and so on.</summary>
    static readonly Func<string>[] Upgrades =
    [
        () => Made("LedgerTotals", "GameTallies", "NumberChanges", "IX_Entries_AccountId_Game") + FilledTotals + KeptTotals
            + "DROP INDEX IX_Entries_AccountId;\n",
        () => GameTablesOfVersion3 + Made("IX_GameTables_Session", "TableLines") + """
            ALTER TABLE "Entries" ADD COLUMN "TableId" INTEGER NULL REFERENCES "GameTables" ("Id");

            """ + Made("IX_Entries_TableId_AccountId"),
        () => AppendOnlyTableLines,
        () => Made("GrantedNumbers") + """
            ALTER TABLE "Accounts" ADD COLUMN "RewardDrawDay" TEXT NULL;
            ALTER TABLE "Accounts" ADD COLUMN "RewardStop" INTEGER NULL;

            """,
        // The tables of earlier files were settled report by report, so none of them is left to settle.
        () => Made("HouseLines") + AppendOnlyHouse + """
            ALTER TABLE "GameTables" ADD COLUMN "HouseSeats" INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE "GameTables" ADD COLUMN "ToHouse" INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE "GameTables" ADD COLUMN "Outcome" INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE "GameTables" ADD COLUMN "FirstReport" TEXT NULL;
            ALTER TABLE "GameTables" ADD COLUMN "SettleBy" TEXT NULL;
            UPDATE "GameTables" SET "Outcome" = 1;
            ALTER TABLE "Entries" ADD COLUMN "SeatId" INTEGER NULL;
            ALTER TABLE "GameReport" ADD COLUMN "Standings" TEXT NULL;
            ALTER TABLE "GameReport" ADD COLUMN "Hand" INTEGER NULL;

            """ + Made("IX_GameTables_Outcome_FirstReport"),
        // A table still open in an earlier file waits as if it had opened as the file was brought up to date.
        () => """
            ALTER TABLE "GameTables" ADD COLUMN "OpenedAt" TEXT NULL;
            UPDATE "GameTables" SET "OpenedAt" = datetime('now') WHERE "Outcome" = 0;

            """,
        // Indexes by which each call reads only its own rows; the two dropped are the first columns of two of them.
        () => """
            DROP INDEX IF EXISTS "IX_GameTallies_Game_Won";
            DROP INDEX IF EXISTS "IX_GameTables_Outcome_FirstReport";

            """ + Added("IX_Accounts_Unverified", "IX_Messages_AccountId_At", "IX_Entries_AccountId_Id",
            "IX_GameTallies_Game_Won_AccountId", "IX_GameTables_Outcome_FirstReport_Game_OpenedAt",
            "IX_TableLines_Session_AccountId"),
        // The wheel moves from the account to its number, with the stops drawn already.
        () => Made("NumberWheels") + """
            INSERT INTO "NumberWheels" ("Mobile", "Day", "Stop", "Collected")
            SELECT "Mobile", "RewardDrawDay", "RewardStop", COALESCE("LastRewardDay" >= "RewardDrawDay", 0) FROM "Accounts"
            WHERE "Mobile" IS NOT NULL AND "RewardDrawDay" IS NOT NULL AND "RewardStop" IS NOT NULL;

            """,
    ];

    static int Version => Upgrades.Length + 1;

    // In a transaction, since another window may be opening the same file.
    /// <exception cref="SqliteException">The file is of a later version, or is not a database.</exception>
    public static void Upgrade(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var version = new SqliteCommand("PRAGMA user_version", connection, transaction);
        var found = (int)(long)version.ExecuteScalar()!;
        if (found == Version)
            return;
        if (found > Version)
            throw new SqliteException($"The database is of version {found}, later than this program's {Version}.", 1);
        // A file of version 0 is new.
        var sql = found == 0
            ? Script.Value + AppendOnlyLedger + AppendOnlyTableLines + AppendOnlyHouse + KeptTotals
            : string.Concat(Upgrades[(found - 1)..].Select(up => up()));
        using var command = new SqliteCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
        using var stamp = new SqliteCommand($"PRAGMA user_version = {Version}", connection, transaction);
        stamp.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// The statements that make these indexes where they are not yet. An earlier upgrade that makes a whole table makes its
    /// indexes as they are now, so a file of an earlier version may have them already.
    /// </summary>
    static string Added(params string[] indexes) => Made(indexes).Replace("CREATE INDEX ", "CREATE INDEX IF NOT EXISTS ");

    /// <summary>The statements of the whole script that make these tables with their indexes, or these indexes.</summary>
    static string Made(params string[] names) => string.Concat(
        Regex.Split(Script.Value, @";\s*\n")
            .Select(statement => statement.Trim())
            .Where(statement => statement.StartsWith("CREATE ", StringComparison.Ordinal) && names.Any(name =>
                Regex.IsMatch(statement, $"^CREATE (TABLE|INDEX|UNIQUE INDEX) \"{name}\" ")
                || Regex.IsMatch(statement, $"^CREATE (INDEX|UNIQUE INDEX) \"[^\"]+\" ON \"{name}\" ")))
            .Select(statement => statement + ";\n"));
}
