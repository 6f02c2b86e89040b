/*
 * Sends entries, reports and reward claims for one player to an in-memory backend and checks the
 * wallet after them. Replies give the balance as text, while AssertBooks compares the stored
 * balance with the ledger. The wheel tests depend on order: a check draws the day's stop, a claim
 * can then collect it, and moving backend.Now on to the next day in India allows a new draw.
 */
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

    [Fact]
    public void Entries_and_reports_keep_to_their_own_tables()
    {
        var poker = backend.Seat(TexasHoldEm, 2, 50, player);
        var cards = backend.Seat(GameNames.CallBreak, 4, 10, player);
        // With two tables open, Room decides which one the next call is for: 1000 - 50 = 950 at
        // poker, then 950 - 10 = 940 at the other.
        player.Room = poker;
        var first = player.Enter(TexasHoldEm, seats: 2, fee: 50);
        player.Room = cards;
        var second = player.Enter(GameNames.CallBreak, seats: 4, fee: 10);
        Assert.Equal(("950", "940"), (first.data.wallet_balance, second.data.wallet_balance));
        Assert.Contains("already", player.Enter(GameNames.CallBreak, seats: 4, fee: 10).message);

        // Alone at a table for four, the player plays three bots, whose seats the house paid for.
        Assert.Equal("972", player.Report(GameNames.CallBreak, "win", 32).data.wallet_balance);
        // A repeated report answers Paid with the same 972 (940 + 32), so a resent request does
        // not pay twice.
        var again = player.Report(GameNames.CallBreak, "win", 32);
        Assert.Equal(("972", Settlement.Paid), (again.data.wallet_balance, again.type));
        player.Room = poker;
        Assert.Equal(0, player.Report(GameNames.CallBreak, "win", 32).code);
        Assert.Contains("hand", player.Report(TexasHoldEm, "win", 100).message);
        backend.Seat(TimerLudo, 2, 34500, player);
        Assert.Contains("₹972", player.Enter(TimerLudo, seats: 2, fee: 34500).message);
        AssertBooks(972);
    }

    [Fact]
    public void The_wheel_pays_the_stop_that_the_backend_drew_once_each_day_in_india()
    {
        int Claim(int rupees) => player.Post<Reply>("get_reward_point", ("reward_point", rupees), ("day_type", 1)).code;
        CheckReward Check() => player.Get<CheckReward>("check_reward_collected");

        // No stop has been drawn before the first check, so even the right amount is refused.
        Assert.All(DailyWheel.Rewards.Distinct(), rupees => Assert.Equal(0, Claim(rupees)));
        var stop = Check().data.wheel_stop!.Value;
        var (won, other) = (DailyWheel.Rewards[stop], DailyWheel.Rewards.First(rupees => rupees != DailyWheel.Rewards[stop]));
        Assert.Equal((stop, 0, 0), (Check().data.wheel_stop, Claim(other), Claim(3)));
        // The tuple is evaluated from left to right: the claim succeeds, the check then shows the
        // day as collected with no stop, and the second claim is refused.
        Assert.Equal((1, "1", null, 0), (Claim(won), Check().code, Check().data.wheel_stop, Claim(won)));

        // After 11 hours and 59 minutes it is still the same day in India; the next minute begins
        // a new one with its own draw.
        backend.Now += new TimeSpan(11, 59, 0);
        Assert.Equal(("1", 0), (Check().code, Claim(won)));
        backend.Now += TimeSpan.FromMinutes(1);
        var tomorrow = DailyWheel.Rewards[Check().data.wheel_stop!.Value];
        Assert.Equal((1, "1"), (Claim(tomorrow), Check().code));
        AssertBooks(1000 + won + tomorrow);
    }

    [Fact]
    public void The_days_wheel_belongs_to_the_number_however_often_its_account_is_made_again()
    {
        var stop = player.Get<CheckReward>("check_reward_collected").data.wheel_stop!.Value;
        var again = player;
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal(1, again.Get<Reply>("delete_account").code);
            again = backend.Caller(player.Mobile).Join();
            Assert.Equal(stop, again.Get<CheckReward>("check_reward_collected").data.wheel_stop);
        }

        var claim = ("reward_point", (object)DailyWheel.Rewards[stop]);
        Assert.Equal(1, again.Post<Reply>("get_reward_point", claim, ("day_type", 1)).code);
        again.Get<Reply>("delete_account");
        var last = backend.Caller(player.Mobile).Join();
        Assert.Equal("1", last.Get<CheckReward>("check_reward_collected").code);
        Assert.Equal(0, last.Post<Reply>("get_reward_point", claim, ("day_type", 1)).code);
        // The account made again holds 0: neither a new 1000 nor the reward already claimed comes
        // back with it.
        Assert.Equal(0m, backend.Services.Audit.Account(player.Mobile).Balance);
    }

    [Fact]
    public void The_days_stops_are_drawn_evenly_over_the_wheels_sectors()
    {
        // A check alone draws the day's stop, so nothing has to be claimed here. An average of 100
        // in 1500 days means 15 sectors, and the range below allows 3.5 times the spread either
        // way.
        const int Days = 1500;
        var stops = new int[DailyWheel.Rewards.Count];
        for (var day = 0; day < Days; day++, backend.Now += TimeSpan.FromDays(1))
            stops[player.Get<CheckReward>("check_reward_collected").data.wheel_stop!.Value]++;

        // Each sector is drawn 100 times on average, with a spread of about 10.
        Assert.All(stops, count => Assert.InRange(count, 65, 135));
    }

    [Fact]
    public void Damaged_requests_break_nothing() => Assert.Empty(new BackendMutation(seed: 1).Run(count: 1500));

    /// <summary>
    /// Compares the balance with the expected sum and with the total of the ledger, so a balance
    /// changed without a ledger line fails too.
    /// </summary>
    void AssertBooks(decimal balance)
    {
        var account = backend.Services.Audit.Account(player.Mobile);
        Assert.Equal((balance, balance), (account.Balance, account.LedgerSum));
    }
}
