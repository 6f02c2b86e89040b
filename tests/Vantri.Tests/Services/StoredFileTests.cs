/*
 * Checks that a database made by an embedded SQL script still works when the current services open
 * it. The constructor runs the script into a new folder and then opens the services on that file;
 * xUnit makes an instance for each test case, so none sees another's changes. Some tests call the
 * backend as a player, while others open the file directly to look at its schema and the rules
 * that it enforces.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>A database written by the first version: a player with two games, and a number signed up but not verified.</summary>
public sealed class StoredFileTests : IDisposable
{
    readonly DataFolder folder = new();
    readonly BundledServices services;

    public StoredFileTests()
    {
        // Without pooling, the connection really closes at the end of this block, so the file is
        // free when the services open it.
        using (var file = new SqliteConnection($"Data Source={folder[BundledServices.DatabaseFile]};Pooling=False"))
        {
            file.Open();
            using var script = typeof(StoredFileTests).Assembly.GetManifestResourceStream("backend-v1.sql")!;
            using var command = new SqliteCommand(new StreamReader(script).ReadToEnd(), file);
            command.ExecuteNonQuery();
        }
        services = BundledServices.InFolder(folder.Root, SampleServices.Settings, new(), true, NullLoggerFactory.Instance, new SampleRelay().Rooms);
    }

    /// <summary>
    /// The services go first, as they use the database inside the folder.
    /// </summary>
    public void Dispose()
    {
        services.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void It_opens_with_its_totals_and_takes_the_new_calls()
    {
        var player = Caller("9000000001");
        // The expected figures here and below come from the script's rows, so a change to the
        // script changes them too. The balance is compared as text.
        Assert.Equal((1, "1210"), (player.Login().code, player.Login().data.wallet_balance));

        var history = player.Get<GameHistory>("game_history").data;
        Assert.Equal(("2", "1"), (history.total_game_played, history.total_win));
        Assert.Equal(320, player.Get<Referral>("wallet_history").data.total_win_amount);
        var leaders = player.Post<Leaderboard>("leaderboard", ("game_type", GameNames.CallBreak)).data;
        Assert.Equal([("Asha", 320)], leaders.Select(leader => (leader.username, leader.points)));
        Assert.Equal(4, player.Post<PlayerInfo>("edit_profile", ("username", "Asha"), ("mobile_number", "9000000003")).code);
    }

    [Fact]
    public void A_number_granted_its_rupees_at_sign_up_is_not_granted_them_again()
    {
        var late = Caller("9000000002");
        late.Resend();

        // The tuple is evaluated from left to right, so the number is verified before its balance
        // is read. A second grant would show as more than 1000.
        Assert.Equal((6, "1000"), (late.Verify(late.LatestCode()).code, late.Get<MyAccount>("my_account_detail").data.wallet_balance));
    }

    [Fact]
    public void A_number_granted_its_rupees_before_numbers_were_kept_is_not_granted_them_after_a_deletion()
    {
        var player = Caller("9000000001");
        player.Login();
        // The account is gone before the number signs up again, so the earlier grant must be
        // remembered apart from it; a balance of 0 shows that it was.
        Assert.Equal(1, player.Get<Reply>("delete_account").code);
        player.SignUp();

        var verified = player.Verify(player.LatestCode()).code;
        Assert.Equal((6, "0"), (verified, player.Get<MyAccount>("my_account_detail").data.wallet_balance));
    }

    [Fact]
    public void It_has_what_a_new_file_has()
    {
        using var fresh = new DataFolder();
        // Opening the services on an empty folder creates the database, and disposing them at once
        // leaves it ready to compare.
        BundledServices.InFolder(fresh.Root, SampleServices.Settings, new(), true, NullLoggerFactory.Instance, new SampleRelay().Rooms).Dispose();

        Assert.Equal(Objects(fresh[BundledServices.DatabaseFile]), Objects(folder[BundledServices.DatabaseFile]));
    }

    [Theory]
    [InlineData("UPDATE Ledger SET Amount = Amount * 2")]
    [InlineData("DELETE FROM Ledger")]
    [InlineData("UPDATE TableLines SET Paid = Claimed")]
    [InlineData("DELETE FROM TableLines")]
    public void Its_ledgers_take_new_lines_only(string change)
    {
        // The change is made with the services closed, over a plain connection, so a refusal can
        // come only from the database itself. The class's Dispose disposes them a second time.
        services.Dispose();
        using var connection = new SqliteConnection($"Data Source={folder[BundledServices.DatabaseFile]};Pooling=False");
        connection.Open();
        // This insert must succeed, which shows that new lines are allowed. It also gives the
        // TableLines cases a row to change, with Claimed 500 and Paid 0, as a rule that fires by
        // row is not tried on an empty table.
        using var line = new SqliteCommand(
            "INSERT INTO TableLines (At, Session, AccountId, Kind, Game, Claimed, Paid, Reason) "
            + "VALUES ('2026-01-01', 'room', 1, 0, 'callbreak', 500, 0, 'refused')", connection);
        line.ExecuteNonQuery();

        using var command = new SqliteCommand(change, connection);
        Assert.Contains("append-only", Assert.Throws<SqliteException>(() => command.ExecuteNonQuery()).Message);
    }

    /// <summary>
    /// Lists the schema as sorted lines, so the order of creation does not matter. A table gives
    /// only its type and name; other objects add their SQL. IFNULL is needed for the indexes that
    /// SQLite makes by itself, whose sql is null and would turn the whole line into null.
    /// </summary>
    static List<string> Objects(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        // Columns added to a table later are written otherwise than in a new file, but an index must be the same.
        using var command = new SqliteCommand(
            "SELECT type || ' ' || name || IIF(type = 'table', '', ' ' || IFNULL(sql, '')) FROM sqlite_master ORDER BY 1", connection);
        using var rows = command.ExecuteReader();
        List<string> names = [];
        while (rows.Read())
            names.Add(rows.GetString(0));
        return names;
    }

    BackendCaller Caller(string mobile) => new(SampleServices.Settings, services.Handle, mobile);
}
