using Vantri.Harness;
using Vantri.Protocol;
using static Vantri.Protocol.GameNames;

namespace Vantri.Tests;

/// <summary>What entries, reports and rewards do to a wallet of ₹1000.</summary>
public sealed class WalletTests : IDisposable
{
    readonly MemoryBackend backend = new();
    readonly BackendCaller player;

    public WalletTests() => player = backend.Caller().Join();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(TimerLudo, 6, "win", 10.5f, "1004.50")]
    [InlineData(PoolRummy, 10, "win", 5000, "1010")]
    [InlineData(RummyDeals, 10, "loss", 10, "990")]
    [InlineData(PointRummy, 80, "win", 12.25f, "1012.25")]
    [InlineData(PointRummy, 80, "loss", 20, "980")]
    [InlineData(PointRummy, 80, "loss", 500, "920")]
    public void An_entry_at_a_table_for_two_is_settled_once(string game, int fee, string result, float amount, string balance)
    {
        var other = backend.Caller("9000000002").Join();
        backend.Seat(game, 2, fee, player, other);
        other.Enter(game, seats: 2, fee);
        var entry = player.Enter(game, seats: 2, fee);
        Assert.Equal(($"{1000 - fee}", "Easy"), (entry.data.wallet_balance, entry.type));

        Assert.Equal(balance, player.Report(game, result, amount).data.wallet_balance);
        Assert.Equal(0, player.Report(game, "win", 100).code);

        AssertBooks(decimal.Parse(balance));
        var reports = backend.Services.Audit.Account(player.Mobile).Entries.Single().Reports;
        Assert.Equal([true, false], reports.Select(report => report.Accepted));
    }

    [Fact]
    public void A_poker_entry_is_paid_many_times_from_the_fees_of_its_table()
    {
        var other = backend.Caller("9000000002").Join();
        backend.Seat(OmahaHiLo, 2, 50, player, other);
        other.Enter(OmahaHiLo, seats: 2, fee: 50);
        player.Enter(OmahaHiLo, seats: 2, fee: 50);

        Assert.Equal(["990", "1030", "1050", "1050"],
            [.. Enumerable.Range(0, 4).Select(_ => player.Report(OmahaHiLo, "win", 40).data.wallet_balance)]);
        AssertBooks(1050);
    }

    [Fact]
    public void Entries_and_reports_keep_to_their_own_tables()
    {
        var poker = backend.Seat(TexasHoldEm, 2, 50, player);
        var cards = backend.Seat(GameNames.CallBreak, 4, 10, player);
        player.Room = poker;
        var first = player.Enter(TexasHoldEm, seats: 2, fee: 50);
        player.Room = cards;
        var second = player.Enter(GameNames.CallBreak, seats: 4, fee: 10);
        Assert.Equal(("950", "940"), (first.data.wallet_balance, second.data.wallet_balance));
        Assert.Contains("already", player.Enter(GameNames.CallBreak, seats: 4, fee: 10).message);

        // Alone at a table for four, the player paid a quarter of its prize, and so can win a quarter at most.
        Assert.Equal("948", player.Report(GameNames.CallBreak, "win", 32).data.wallet_balance);
        player.Room = poker;
        Assert.Equal(0, player.Report(GameNames.CallBreak, "win", 32).code);
        Assert.Equal("998", player.Report(TexasHoldEm, "win", 100).data.wallet_balance);
        backend.Seat(TimerLudo, 2, 34500, player);
        Assert.Contains("₹998", player.Enter(TimerLudo, seats: 2, fee: 34500).message);
        AssertBooks(998);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_points_winner_is_paid_what_the_others_lost_in_whatever_order_they_report(bool winnerFirst)
    {
        BackendCaller[] losers = [backend.Caller("9000000002").Join(), backend.Caller("9000000003").Join()];
        // The fourth seat is a bot's, which pays nothing in.
        backend.Seat(PointRummy, 4, 40, [player, .. losers]);
        foreach (var seat in (BackendCaller[])[player, .. losers]) seat.Enter(PointRummy, seats: 4, fee: 40);

        if (winnerFirst) player.Report(PointRummy, "win", 21);
        losers[0].Report(PointRummy, "loss", 6);
        losers[1].Report(PointRummy, "loss", 15);
        if (!winnerFirst) player.Report(PointRummy, "win", 21);

        Assert.Equal([1021m, 994m, 985m], backend.Services.Audit.Accounts().Select(account => account.Balance));
    }

    [Fact]
    public void The_wheel_pays_the_stop_that_the_backend_drew_once_each_day_in_india()
    {
        int Claim(int rupees) => player.Post<Reply>("get_reward_point", ("reward_point", rupees), ("day_type", 1)).code;
        CheckReward Check() => player.Get<CheckReward>("check_reward_collected");

        Assert.All(DailyWheel.Rewards.Distinct(), rupees => Assert.Equal(0, Claim(rupees)));
        var stop = Check().data.wheel_stop!.Value;
        var (won, other) = (DailyWheel.Rewards[stop], DailyWheel.Rewards.First(rupees => rupees != DailyWheel.Rewards[stop]));
        Assert.Equal((stop, 0, 0), (Check().data.wheel_stop, Claim(other), Claim(3)));
        Assert.Equal((1, "1", null, 0), (Claim(won), Check().code, Check().data.wheel_stop, Claim(won)));

        backend.Now += new TimeSpan(11, 59, 0);
        Assert.Equal(("1", 0), (Check().code, Claim(won)));
        backend.Now += TimeSpan.FromMinutes(1);
        var tomorrow = DailyWheel.Rewards[Check().data.wheel_stop!.Value];
        Assert.Equal((1, "1"), (Claim(tomorrow), Check().code));
        AssertBooks(1000 + won + tomorrow);
    }

    [Fact]
    public void The_days_stops_are_drawn_evenly_over_the_wheels_sectors()
    {
        const int Days = 1500;
        var stops = new int[DailyWheel.Rewards.Count];
        for (var day = 0; day < Days; day++, backend.Now += TimeSpan.FromDays(1))
            stops[player.Get<CheckReward>("check_reward_collected").data.wheel_stop!.Value]++;

        // Each sector is drawn 100 times on average, with a spread of about 10.
        Assert.All(stops, count => Assert.InRange(count, 65, 135));
    }

    [Fact]
    public void Damaged_requests_break_nothing() => Assert.Empty(new BackendMutation(seed: 1).Run(count: 1500));

    void AssertBooks(decimal balance)
    {
        var account = backend.Services.Audit.Account(player.Mobile);
        Assert.Equal((balance, balance), (account.Balance, account.LedgerSum));
    }
}
