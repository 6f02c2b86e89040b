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
    [InlineData(TimerLudo, "win", 10.5f, "930.50")]
    [InlineData(GameNames.CallBreak, "win", 26.666666f, "946.67")]
    [InlineData(PoolRummy, "win", 5000, "1080")]
    [InlineData(RummyDeals, "loss", 80, "920")]
    [InlineData(PointRummy, "win", 12.25f, "1012.25")]
    [InlineData(PointRummy, "loss", 20, "980")]
    [InlineData(PointRummy, "loss", 500, "920")]
    public void An_entry_of_80_for_two_is_settled_once(string game, string result, float amount, string balance)
    {
        var entry = player.Enter(game, seats: 2, fee: 80);
        Assert.Equal(("920", "Easy"), (entry.data.wallet_balance, entry.type));

        Assert.Equal(balance, player.Report(game, result, amount).data.wallet_balance);
        Assert.Equal(0, player.Report(game, "win", 100).code);

        AssertBooks(decimal.Parse(balance));
        var reports = backend.Services.Audit.Account(player.Mobile).Entries.Single().Reports;
        Assert.Equal([true, false], reports.Select(report => report.Accepted));
    }

    [Fact]
    public void A_poker_entry_pays_many_times_up_to_the_sum_of_the_fees()
    {
        player.Enter(OmahaHiLo, seats: 2, fee: 50);

        Assert.Equal(["990", "1030", "1050", "1050"],
            [.. Enumerable.Range(0, 4).Select(_ => player.Report(OmahaHiLo, "win", 40).data.wallet_balance)]);
        AssertBooks(1050);
    }

    [Fact]
    public void Only_an_accepted_entry_closes_the_earlier_ones()
    {
        Assert.Equal(0, player.Report(GameNames.CallBreak, "win", 40).code);
        player.Enter(TexasHoldEm, seats: 2, fee: 50);
        player.Enter(GameNames.CallBreak, seats: 4, fee: 10);
        Assert.Equal(0, player.Report(TexasHoldEm, "win", 100).code);

        Assert.Contains("₹940", player.Enter(TimerLudo, seats: 2, fee: 941).message);
        Assert.Equal(1, player.Report(GameNames.CallBreak, "win", 32).code);
        Assert.Equal("0", player.Enter(TimerLudo, seats: 2, fee: 972).data.wallet_balance);
        AssertBooks(0);
    }

    [Fact]
    public void A_reward_from_the_wheel_is_paid_once_each_day_in_india()
    {
        int Claim(int rupees) => player.Post<Reply>("get_reward_point", ("reward_point", rupees), ("day_type", 1)).code;
        string Collected() => player.Get<CheckReward>("check_reward_collected").code;

        Assert.Equal((0, "0", 1, "1", 0), (Claim(3), Collected(), Claim(100), Collected(), Claim(100)));
        backend.Now += new TimeSpan(11, 59, 0);
        Assert.Equal(0, Claim(7));
        backend.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(("0", 1), (Collected(), Claim(7)));
        AssertBooks(1107);
    }

    [Fact]
    public void Damaged_requests_break_nothing() => Assert.Empty(new BackendMutation(seed: 1).Run(count: 1500));

    void AssertBooks(decimal balance)
    {
        var account = backend.Services.Audit.Account(player.Mobile);
        Assert.Equal((balance, balance), (account.Balance, account.LedgerSum));
    }
}
