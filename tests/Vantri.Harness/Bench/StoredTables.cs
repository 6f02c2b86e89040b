/*
 * Inserts rows straight into the backend's SQLite file, past its services, so that a long history
 * takes little time to build. Each public method passes its work to Write, which opens a
 * connection, runs the work on a Writer inside one transaction and commits. Played and Waiting
 * need the ids of accounts that exist, made by Accounts or by the backend. Played varies its
 * tables by the running number in made, and Writer's Ledger moves an account's balance along with
 * its ledger lines.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>
/// Writes tables into a backend's file as play leaves them, far faster than they could be played: entries with their
/// reports and standings, ledger and house lines, refused reports, cuts and voided tables, and poker tables, which stay
/// open. Amounts are in paise, as the file keeps them.
/// </summary>
sealed class StoredTables(string file)
{
    const long Welcome = 100_000_000;

    static readonly OfferedTable[] Offers = [.. new[]
    {
        (GameNames.TimerLudo, 2, 12), (GameNames.CallBreak, 4, 10), (GameNames.PoolRummy, 6, 10), (GameNames.TexasHoldEm, 2, 50),
        (GameNames.PointRummy, 2, 80),
    }.Select(offer => TableCatalogue.Find(offer.Item1, offer.Item2, offer.Item3)!)];

    /// <summary>
    /// Runs on across calls to Played, so session names stay distinct and the mix of tables
    /// continues where it stopped; a new instance starts again from 0.
    /// </summary>
    int made;

    /// <summary>Accounts whose numbers have passed their code check, each with the welcome rupees; gives their ids.</summary>
    public int[] Accounts(int count) => Write(db =>
    {
        // The ids are worked out rather than read back: SQLite gives a row without an id the next
        // one above the largest, and the open transaction keeps other writers out meanwhile.
        var first = (int)(long)db.Scalar("SELECT IFNULL(MAX(Id), 0) + 1 FROM Accounts");
        for (var n = first; n < first + count; n++)
        {
            db.Row("Accounts", ("Mobile", $"{8_000_000_000L + n}"), ("Username", $"Stored {n}"), ("PassedCodeCheck", 1),
                ("ReferralCode", $"S{n:D9}"), ("PictureIsAvatar", 0), ("Balance", Welcome), ("CreatedAt", Stamp(-24 * 60)), ("LastOnline", Stamp(0)));
            // Written with Row, since Ledger would add the welcome to the balance a second time.
            db.Row("Ledger", ("AccountId", n), ("At", Stamp(-24 * 60)), ("Kind", 0), ("Amount", Welcome));
        }
        return Enumerable.Range(first, count).ToArray();
    });

    /// <summary>
    /// Tables that the players played two at a time, or alone when only one is given, against the house's bots. One in five
    /// is a poker table, left open; of the rest most are paid, some voided, and some have a refused report or a cut.
    /// </summary>
    public void Played(int count, IReadOnlyList<int> players) => Write(db =>
    {
        for (var n = 0; n < count; n++, made++)
        {
            var offer = Offers[made % Offers.Length];
            // With 1,000 players, table 7 seats players 7 and 8, and table 999 wraps round to 999
            // and 0. The list must hold at least one player.
            var seated = Enumerable.Range(0, Math.Min(players.Count, 2)).Select(seat => players[(made + seat) % players.Count]).ToArray();
            var poker = GameNames.IsPoker(offer.Game);
            var voided = !poker && made % 25 == 7;
            // Between 180 and 1,179 minutes ago: after the stored accounts' welcome at 1,440, and
            // early enough that lines up to 12 minutes later are also in the past.
            var opened = -3 * 60 - made % 1000;
            var session = $"stored-{made}";
            var (fee, prize) = ((long)offer.Fee * 100, (long)(offer.Prize * 100));
            var houseSeats = poker ? 0 : offer.Seats - seated.Length;
            // Two players at the two-seat Timer Ludo pay in 2 × 1,200 paise and the winner gets
            // 2,100, leaving the house 300. A voided table gives back only the players' fees, so
            // what is left equals the fees of the house's own seats. A poker table has no house
            // seats and has paid out half a fee.
            var paidIn = (poker ? seated.Length : offer.Seats) * fee;
            var paidOut = poker ? fee / 2 : voided ? seated.Length * fee : prize;
            var table = db.Row("GameTables", ("Session", session), ("Game", offer.Game), ("Seats", offer.Seats), ("Fee", fee),
                ("Prize", prize), ("PaidIn", paidIn), ("PaidOut", paidOut), ("HouseSeats", houseSeats),
                ("ToHouse", poker ? 0 : paidIn - paidOut), ("Outcome", poker ? 0 : voided ? 2 : 1), ("OpenedAt", Stamp(opened)),
                ("FirstReport", poker ? null : Stamp(opened + 10)), ("SettleBy", poker ? null : Stamp(opened + 11)));
            if (houseSeats > 0)
                db.House(session, 0, offer.Game, -houseSeats * fee, opened);
            // Seat 0 wins the whole prize, given here in rupees, unlike the amounts in the
            // columns.
            var standings = "{\"seats\":[" + string.Join(",", Enumerable.Range(0, offer.Seats).Select(seat =>
                $"{{\"id\":{seat},\"rank\":{(seat == 0 ? 1 : 2)},\"amount\":{(seat == 0 ? offer.Prize : 0)}}}")) + "]}";
            foreach (var (seat, account) in seated.Index())
            {
                // Seat 0 takes the prize, or half a fee at poker, where its fee still stands as
                // lost; at a voided table nothing is won or lost.
                var won = seat > 0 || voided ? 0 : poker ? fee / 2 : prize;
                var entry = db.Row("Entries", ("AccountId", account), ("Game", offer.Game), ("TableId", table), ("SeatId", seat),
                    ("Seats", offer.Seats), ("Fee", fee), ("IsOpen", poker ? 1 : 0), ("IsWin", won > 0 ? 1 : 0),
                    ("Rank", seat + 1), ("Won", won), ("Lost", voided || seat == 0 && !poker ? 0 : fee));
                db.Ledger(account, 2, -fee, offer.Game, opened);
                // A loser's won is 0, which Ledger skips, so such a player has only the line for
                // the fee.
                db.Ledger(account, voided ? 5 : 3, voided ? fee : won, offer.Game, opened + 10);
                foreach (var hand in poker ? [1, 2, 3] : new int?[] { null })
                {
                    db.Row("GameReport", ("GameEntryId", entry), ("IsWin", seat == 0 ? 1 : 0), ("Rank", seat + 1), ("Score", 0),
                        ("Amount", seat == 0 ? prize : 0), ("Accepted", 1), ("Standings", standings), ("Hand", hand));
                }
                if (voided)
                    db.Line(session, account, 3, offer.Game, won, 0, standings, opened + 10);
            }
            if (!poker)
                db.House(session, voided ? 2 : 1, offer.Game, paidIn - paidOut, opened + 11);
            if (made % 10 == 3)
                db.Line(session, seated[0], 1, offer.Game, prize, 0, "That game is already settled.", opened + 12);
            if (made % 20 == 9)
                db.Line(session, seated[0], 2, offer.Game, prize * 2, prize, "The table had less left to pay.", opened + 11);
        }
        return 0;
    });

    /// <summary>A table that the relay seats, whose first player has reported a whole result and whose second has not.</summary>
    public void Waiting(string session, OfferedTable offer, int first, int second) => Write(db =>
    {
        var fee = (long)offer.Fee * 100;
        var table = db.Row("GameTables", ("Session", session), ("Game", offer.Game), ("Seats", offer.Seats), ("Fee", fee),
            ("Prize", (long)(offer.Prize * 100)), ("PaidIn", offer.Seats * fee), ("PaidOut", 0), ("HouseSeats", offer.Seats - 2),
            ("ToHouse", 0), ("Outcome", 0), ("OpenedAt", Stamp(-5)), ("FirstReport", Stamp(0)), ("SettleBy", Stamp(1)));
        // Both entries stay open, ranked last and with the fee as lost; only seat 0 gets a report,
        // and SettleBy lies a minute after it.
        foreach (var (seat, account) in new[] { first, second }.Index())
        {
            var entry = db.Row("Entries", ("AccountId", account), ("Game", offer.Game), ("TableId", table), ("SeatId", seat),
                ("Seats", offer.Seats), ("Fee", fee), ("IsOpen", 1), ("IsWin", 0), ("Rank", offer.Seats), ("Won", 0), ("Lost", fee));
            db.Ledger(account, 2, -fee, offer.Game, -5);
            if (seat == 0)
                db.Row("GameReport", ("GameEntryId", entry), ("IsWin", 1), ("Rank", 1), ("Score", 0), ("Amount", 0), ("Accepted", 1),
                    ("Standings", "{\"seats\":[]}"), ("Hand", null));
        }
        return 0;
    });

    /// <summary>
    /// One commit for the whole call saves a disk write for each row; if the work throws, disposing
    /// the uncommitted transaction rolls it back. Without pooling the file is let go when the
    /// connection closes, so its folder can be deleted.
    /// </summary>
    T Write<T>(Func<Writer, T> work)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var result = work(new Writer(connection, transaction));
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Negative minutes lie in the past. The time is UTC with the largest unit first, so stored
    /// times sort correctly as text.
    /// </summary>
    static string Stamp(int minutes) =>
        DateTime.UtcNow.AddMinutes(minutes).ToString("yyyy-MM-dd HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture);

    /// <summary>Inserts rows with statements that it prepares once for each table and set of columns.</summary>
    sealed class Writer(SqliteConnection connection, SqliteTransaction transaction)
    {
        readonly Dictionary<string, SqliteCommand> prepared = [];

        public object Scalar(string sql) => new SqliteCommand(sql, connection, transaction).ExecuteScalar()!;

        /// <summary>
        /// Returns the new row's id. Two columns become VALUES ($v0, $v1), so calls with the same
        /// table and the same columns in the same order share one prepared statement.
        /// </summary>
        public long Row(string table, params (string Column, object? Value)[] values) => (long)Run(
            $"INSERT INTO \"{table}\" ({string.Join(", ", values.Select(value => $"\"{value.Column}\""))}) "
            + $"VALUES ({string.Join(", ", values.Select((_, at) => $"$v{at}"))}) RETURNING rowid",
            [.. values.Select(value => value.Value)]);

        object Run(string sql, object?[] values)
        {
            if (!prepared.TryGetValue(sql, out var command))
            {
                prepared[sql] = command = new SqliteCommand(sql, connection, transaction);
                for (var at = 0; at < values.Length; at++)
                    command.Parameters.Add(new SqliteParameter($"$v{at}", null));
                command.Prepare();
            }
            // The provider refuses a plain null as a parameter value, so it is sent as DBNull.
            foreach (var (at, value) in values.Index())
                command.Parameters[at].Value = value ?? DBNull.Value;
            return command.ExecuteScalar() ?? 0L;
        }

        public void Ledger(int account, int kind, long amount, string game, int minutes)
        {
            if (amount == 0) return;
            Row("Ledger", ("AccountId", account), ("At", Stamp(minutes)), ("Kind", kind), ("Amount", amount), ("Game", game));
            Run("UPDATE Accounts SET Balance = Balance + $v0 WHERE Id = $v1", [amount, account]);
        }

        public void House(string session, int kind, string game, long amount, int minutes)
        {
            if (amount != 0)
                Row("HouseLines", ("At", Stamp(minutes)), ("Session", session), ("Kind", kind), ("Game", game), ("Amount", amount));
        }

        public void Line(string session, int account, int kind, string game, long claimed, long paid, string reason, int minutes) =>
            Row("TableLines", ("At", Stamp(minutes)), ("Session", session), ("AccountId", account), ("Kind", kind), ("Game", game),
                ("Claimed", claimed), ("Paid", paid), ("Reason", reason));
    }
}
