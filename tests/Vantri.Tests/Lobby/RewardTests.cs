/*
 * Spins the daily wheel and checks that the angle it rests at, the amount claimed from the backend
 * and the balance shown agree. The constructor opens the wheel, so a test only sets the replies it
 * needs before it taps "Spin". A spin first asks the backend whether and where to stop, then
 * turns, and then sends the claim. The tests therefore count the claims sent to tell a paid spin
 * from one that was refused or abandoned.
 */
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>The daily wheel.</summary>
public sealed class RewardTests : LobbyTest
{
    public RewardTests() => Phone.TapThrough("Daily reward", "Open the wheel");

    /// <summary>
    /// The wheel is found by its width of 810, so a second picture of that width, or a changed
    /// size, makes Single throw. The angle is cut to whole degrees.
    /// </summary>
    int Angle => (int)Phone.Shown<Picture>().Single(picture => picture.Width == 810).Rotation;

    [Fact]
    public void A_spin_pays_the_sector_under_the_pointer_once_a_day_and_then_only_says_so()
    {
        Phone.TapThrough("Spin");
        Assert.False(Phone.Shown<Button>().Single(button => button.Text == "Spin").Enabled);
        Phone.WaitFor("Reward collected successfully!", atMost: 4);

        // Sectors are 24 degrees wide and the wheel's angle is negative, so an angle of -336 gives
        // index 14.
        var (angle, won) = (Angle, DailyWheel.Rewards[-Angle / 24]);
        Assert.Equal([$$"""{"reward_point":"{{won}}","day_type":"1"}"""], Sent(Phone, "get_reward_point"));
        Assert.Equal((0, 1000 + won), (angle % 24, Ui.Balance));

        // The wheel page has closed by itself by now, since the next tap finds "Open the wheel"
        // without going back first.
        World.Run(4);
        Phone.TapThrough("Open the wheel");
        AssertSees("Next spin in ");
        Phone.Tap("Spin");
        Phone.WaitFor("You have collected today's reward. Come back tomorrow!");
        World.Run(5);
        // The refused spin must leave the wheel where it was, and the angle is read 5 seconds
        // later so that a late start would show.
        Assert.Equal(angle, Angle);
        Assert.Empty(Toasts(Phone));
        Phone.TapThrough("Back");
        AssertSees("Collected today. Next spin in ");
        // The restart shows that the limit of one claim a day does not live only in the running
        // app. The count at the end covers both runs.
        Phone.Restart();
        Phone.TapThrough("Daily reward", "Open the wheel", "Spin");
        World.Run(5);
        Assert.Single(Sent(Phone, "get_reward_point"));
    }

    /// <summary>
    /// The angle is the stop times -24, so stop 14 rests at -336. Stops 0 and 14 cover the zero
    /// index and the last sector before a full turn.
    /// </summary>
    [Theory]
    [InlineData(1, -24, 100)]
    [InlineData(0, 0, 1)]
    [InlineData(14, -336, 4)]
    public void The_wheel_comes_to_rest_where_the_backend_said(int stop, int angle, int claimed)
    {
        Answer(Phone, "check_reward_collected", $$$"""{"code":"0","data":{"is_collected":"0","wheel_stop":{{{stop}}}}}""");
        Phone.Tap("Spin");
        World.Run(5);
        Assert.Equal(angle, Angle);
        Assert.Equal([$$"""{"reward_point":"{{claimed}}","day_type":"1"}"""], Sent(Phone, "get_reward_point"));
    }

    [Fact]
    public void The_next_spin_opens_at_the_backends_midnight_and_every_label_reads_upright()
    {
        // The backend's time is 30 seconds before its midnight, so the wait begins with "00:00:",
        // and the 32 seconds run below lead past it.
        Answer(Phone, "get_reward_point", """{"code":1,"message":"Done","date":"2026-03-02T23:59:30+05:30","data":{}}""");
        Phone.Tap("Spin");
        Phone.WaitFor("Next spin in 00:00:", atMost: 5);
        // Amounts inside a Row belong to the prize text and not to the wheel, so they are left
        // out. For the rest, the turn of the label and that of its parent must add up to a
        // multiple of 360, or the text would stand askew.
        var labels = Phone.Shown<FortuneWheelManager>().Single().Descendants(shownOnly: true).OfType<Label>()
            .Where(label => label.Text.StartsWith('₹') && label.Parent is not Row).ToList();
        Assert.Equal(DailyWheel.Rewards.Count, labels.Count);
        Assert.All(labels, label => Assert.Equal(0, (label.Rotation + label.Parent!.Rotation) % 360, 3));

        World.Run(32);
        Phone.TapThrough("Open the wheel");
        Assert.False(Phone.Sees("Next spin in "));
    }

    /// <summary>
    /// A reply with an odd or missing code still leads to a spin and one claim, while no reply
    /// leads to none. The code "-1" is among them to show that it does not log the player out here.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"-1"}""", 1, false)]
    [InlineData("""{"code":"open"}""", 1, false)]
    [InlineData("{}", 1, false)]
    [InlineData(null, 0, false)]
    public void The_check_decides_between_a_spin_and_nothing_and_never_logs_out(string? reply, int claims, bool loggedOut)
    {
        Answer(Phone, "check_reward_collected", reply);
        Phone.Tap("Spin");
        World.Run(5);
        Assert.Equal((claims, loggedOut), (Sent(Phone, "get_reward_point").Count, Phone.Sees("Welcome back")));
    }

    [Fact]
    public void A_refused_claim_shows_the_servers_message_and_no_prize()
    {
        Answer(Phone, "get_reward_point", """{"code":0,"message":"Too late"}""");
        Phone.Tap("Spin");
        Phone.WaitFor("Too late");

        var wheel = Phone.Shown<FortuneWheelManager>().Single();
        // The prize appears as an amount inside a Row, so the amounts painted on the sectors do
        // not count.
        Assert.DoesNotContain(wheel.Descendants(shownOnly: true).OfType<Label>(), label => label.Parent is Row && label.Text.Contains('₹'));
        Assert.Equal(1000, Ui.Balance);
    }

    [Fact]
    public void A_logout_stops_the_wheel_with_no_claim()
    {
        // The player leaves while the wheel is still turning. The 5 seconds that follow are longer
        // than a spin takes to claim, so a claim left running would show.
        Phone.TapThrough("Spin", "Back", "Account", "Log out");
        World.Run(5);
        Assert.Empty(Sent(Phone, "get_reward_point"));
    }
}
