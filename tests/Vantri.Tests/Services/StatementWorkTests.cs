/*
 * Runs a fixed script of backend calls against a database that other players have already used,
 * and judges the SQL that the calls caused. Statements fills the file through Others, reopens the
 * services, records EveryCall with a StatementLog and replays it. One test looks for full scans
 * and wasteful sorts in the query plans; the other compares SQLite's step counts between a lightly
 * and a heavily used file. Both depend on EveryCall causing the same statements on each run, so a
 * random choice there would break the comparison.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;
using static Vantri.Protocol.GameNames;

namespace Vantri.Tests;

/// <summary>
/// Every call of the backend, from sign-up to deletion, reads its own rows through indexes, so that what others have
/// played adds nothing to its work.
/// </summary>
public sealed class StatementWorkTests
{
    // Tables of the lobby's pages and questions, which hold a few rows that never grow.
    static readonly string[] Fixed = ["Pages", "Questions"];

    [Fact]
    public void No_statement_scans_a_stored_table_or_sorts_more_than_it_returns()
    {
        // One round of others is enough here, as the plan's wording shows a scan whatever the
        // number of rows. Distinct keeps a statement that ran often from filling the message.
        var walks = Statements(othersRounds: 1).Where(IsWalk)
            .Select(statement => $"{string.Join(" / ", statement.Plan)}: {statement.Sql}").Distinct().ToList();

        Assert.True(walks.Count == 0, string.Join("\n\n", walks));
    }

    [Fact]
    public void Each_read_does_the_same_work_whether_others_have_played_few_tables_or_many()
    {
        // A round seats four tables, so the files hold 4 and 48 tables of other players. A read
        // that finds its rows by index takes equal steps in both, while one that walks past
        // others' rows takes more in the second.
        var (alone, crowded) = (Statements(othersRounds: 1), Statements(othersRounds: 12));

        // Zip pairs by position, so the step counts mean something only if both runs gave the same
        // statements in the same order.
        Assert.Equal(alone.Select(statement => statement.Sql), crowded.Select(statement => statement.Sql));
        var grown = alone.Zip(crowded).Where(pair => pair.First.Steps != pair.Second.Steps).Select(pair =>
            $"{pair.First.Steps} steps, then {pair.Second.Steps}: {pair.First.Sql}").Distinct().ToList();
        Assert.True(grown.Count == 0, string.Join("\n\n", grown));
    }

    /// <summary>
    /// Tells from the SQL and its plan whether a statement reads rows that it need not. "SEARCH"
    /// lines pass; "SCAN" lines count, except for a constant row; a temporary B-tree counts only
    /// together with LIMIT, since without one the sorted rows are returned anyway.
    /// </summary>
    static bool IsWalk(StatementLog.Replayed statement)
    {
        // A statement that names no table gives an empty list, for which All is true, so it is
        // passed over as well. One that joins a fixed table to another is still judged.
        var named = Regex.Matches(statement.Sql, @"(FROM|JOIN|INTO|UPDATE) ""(\w+)""").Select(match => match.Groups[2].Value);
        // A condition that is false whatever the rows hold, such as a kind among none, reads nothing.
        if (Regex.IsMatch(statement.Sql, @"WHERE 0(\s|$)") || named.All(Fixed.Contains))
            return false;
        // A sort under a limit has read rows that it does not return.
        return statement.Plan.Any(line => line.StartsWith("SCAN ", StringComparison.Ordinal) && line != "SCAN CONSTANT ROW"
            || line.Contains("TEMP B-TREE", StringComparison.Ordinal) && Regex.IsMatch(statement.Sql, @"\bLIMIT\b"));
    }

    /// <summary>The statements of every call, after others have played some rounds of tables in the same file.</summary>
    static List<StatementLog.Replayed> Statements(int othersRounds)
    {
        using var folder = new DataFolder();
        var relay = new SampleRelay();
        // These services are closed before the recorded ones open on the same folder, so the
        // others' statements stay out of the log. The relay is shared by both.
        using (var services = Open(folder, relay))
            Others(services, relay, othersRounds);
        using var log = new StatementLog(folder[BundledServices.DatabaseFile]);
        using (var services = Open(folder, relay))
        {
            // Keeping begins after the services have opened and ends before they close, so that
            // only the calls' own statements are judged.
            log.IsKeeping = true;
            EveryCall(services, relay);
            log.IsKeeping = false;
        }
        return log.Replay();
    }

    /// <summary>
    /// Plays one script through two main accounts. Its order matters: a player must sit before
    /// reporting, since Result reads the seats of the player's current room, and the accounts must
    /// last until the end.
    /// </summary>
    static void EveryCall(BundledServices services, SampleRelay relay)
    {
        var asha = Caller(services, "9000000001").Join();
        var ravi = Caller(services, "9000000002").Join("Ravi", asha.Get<Referral>("wallet_history").data.referral_code);
        Caller(services, "9000000003").SignUp();
        asha.Login();
        asha.Resend();
        asha.Post<PlayerInfo>("edit_profile", ("username", "Asha"), ("mobile_number", "9000000009"));
        // The number asked for in edit_profile is verified by a caller of its own, which takes
        // over asha's device token.
        var moved = Caller(services, "9000000009");
        moved.DeviceToken = asha.DeviceToken;
        moved.Verify(moved.LatestCode());

        Sit(relay, TimerLudo, 2, 12, asha, ravi);
        // Due tables are settled between the two players' reports, and asha reports again after
        // ravi, so the log also covers late and repeated reports.
        asha.Report(TimerLudo, "win", 21, standings: Result(relay, asha, null, 21, 0));
        services.SettleDue();
        ravi.Report(TimerLudo, "loss", 0, 2, Result(relay, ravi, null, 21, 0));
        asha.Report(TimerLudo, "win", 21, standings: Result(relay, asha, null, 21, 0));
        Sit(relay, TexasHoldEm, 2, 50, asha, ravi);
        foreach (var player in new[] { asha, ravi, asha })
            player.Report(TexasHoldEm, "win", 40, 2, Result(relay, player, 7, 40, 0));
        Sit(relay, GameNames.CallBreak, 4, 10, asha);
        asha.Report(GameNames.CallBreak, "win", 32);
        services.SettleDue();

        foreach (var read in new[] { "my_account_detail", "wallet_history", "referral_point_detail", "game_history", "FAQ_detail" })
            asha.Get<Reply>(read);
        foreach (var kind in new[] { "All", "Deposit" })
            asha.Post<Transaction>("transaction_history", ("type", kind));
        asha.Post<Leaderboard>("leaderboard", ("game_type", GameNames.CallBreak));
        asha.Post<CMS>("cms_page", ("attribute", "aboutus"));
        asha.Post<Reply>("contact_us", ("name", "Asha"), ("email", "a@example.com"), ("subject", "Hi"), ("description", "Hello"));
        // The wheel's stop is an index into DailyWheel.Rewards, so the check has to come before
        // the claim, which names the reward at that stop.
        var stop = asha.Get<CheckReward>("check_reward_collected").data.wheel_stop;
        asha.Post<Dailyrewars>("get_reward_point", ("reward_point", DailyWheel.Rewards[stop!.Value]));
        // These come last because the calls above need both accounts.
        asha.Get<Reply>("logout");
        ravi.Get<Reply>("delete_account");
    }

    /// <summary>Others play tables that are paid, voided and refused, and poker tables that stay open.</summary>
    static void Others(BundledServices services, SampleRelay relay, int rounds)
    {
        var others = Enumerable.Range(0, 4).Select(n => Caller(services, $"91000000{n:00}").Join("Other")).ToArray();
        Caller(services, "9100000010").Join().Get<Reply>("delete_account");
        Caller(services, "9100000011").SignUp();
        for (var round = 0; round < rounds; round++)
        {
            // Neighbours are paired in a ring: round 0 takes accounts 0 and 1, round 3 takes 3 and
            // 0. Twelve rounds use each pair three times.
            var (first, second) = (others[round % 4], others[(round + 1) % 4]);
            Sit(relay, TimerLudo, 2, 12, first, second);
            first.Report(TimerLudo, "win", 21, standings: Result(relay, first, null, 21, 0));
            second.Report(TimerLudo, "loss", 0, 2, Result(relay, second, null, 21, 0));
            // Here both claim the win and their results name different seats, unlike the table
            // before, where they agree.
            Sit(relay, TimerLudo, 2, 12, first, second);
            first.Report(TimerLudo, "win", 21, standings: Result(relay, first, null, 21, 0));
            second.Report(TimerLudo, "win", 21, standings: Result(relay, second, null, 0, 21));
            Sit(relay, TexasHoldEm, 2, 50, first, second);
            first.Report(TexasHoldEm, "win", 40, 2, Result(relay, first, 3, 40, 0));
            second.Report(TexasHoldEm, "loss", 0, 2, Result(relay, second, 3, 40, 0));
            Sit(relay, PoolRummy, 6, 10, first);
            first.Report(PoolRummy, "win", 60);
            first.Report(PoolRummy, "win", 60);
            // The false room lasts only for this report, as the next Sit gives the player a real
            // one.
            first.Room = "no such table";
            first.Report(TimerLudo, "win", 21);
        }
    }

    static BundledServices Open(DataFolder folder, SampleRelay relay) =>
        BundledServices.InFolder(folder.Root, SampleServices.Settings, new(), true, NullLoggerFactory.Instance, relay.Rooms);

    static BackendCaller Caller(BundledServices services, string mobile) => new(SampleServices.Settings, services.Handle, mobile);

    /// <summary>
    /// The relay must seat the players before they enter, as it makes the room that they name.
    /// Checking the code here stops a refused entry from quietly changing which statements follow.
    /// </summary>
    static void Sit(SampleRelay relay, string game, int seats, int fee, params BackendCaller[] players)
    {
        var room = relay.Seat(TableCatalogue.Find(game, seats, fee)!, players.Select(player => player.Id));
        foreach (var player in players)
        {
            player.Room = room;
            Assert.Equal(1, player.Enter(game, seats, fee).code);
        }
    }

    /// <summary>A result of the player's table that pays its seats, in the order that they were taken, so much.</summary>
    static TableStandings Result(SampleRelay relay, BackendCaller player, int? hand, params decimal[] payouts) => new()
    {
        hand = hand,
        seats = [.. relay.Rooms.Seated(player.Room)!.Seats.Keys.Order().Zip(payouts, (seat, paid) =>
            new SeatStanding(seat, paid == payouts.Max() ? 1 : 2, paid))],
    };
}
