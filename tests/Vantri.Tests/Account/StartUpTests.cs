/*
 * Follows a phone from its logo to the welcome carousel, the home screen or the login screen, and
 * checks the reward day worked out on the way. Timing is part of what is tested: the world is run
 * for exact spans and the screen is inspected between them. Returning players are made by signing
 * up and then restarting the phone.
 */
using System.Numerics;
using Vantri.Account;
using Vantri.App;
using Vantri.Lobby;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>From the logo to the welcome screen, or to the home screen of the last player.</summary>
public sealed class StartUpTests : AppTest
{
    [Fact]
    public void A_new_player_gets_a_carousel_that_goes_round_unless_it_is_held()
    {
        var phone = World.AddPhone();
        World.Run(3.9f);
        Assert.Null(phone.Button("Sign up"));
        Assert.Contains(Clip.logoPopClip, phone.Speaker.Playing);
        World.Run(0.7f);
        var carousel = phone.Shown<Carousel>().Single();

        // Each call runs two seconds, so three panels wrap from 2 to 0. The pointer pressed
        // afterwards is not released, which is why the last call still finds panel 1.
        Assert.Equal([1, 2, 0, 1], [NextPanel(), NextPanel(), NextPanel(), NextPanel()]);
        phone.Device.Pointer.Press(new Vector2(0, 400));
        Assert.Equal(1, NextPanel());

        int NextPanel()
        {
            World.Run(2);
            return carousel.Selected;
        }
    }

    [Fact]
    public void The_next_start_logs_in_alone_on_the_right_day_of_the_reward_cycle()
    {
        var phone = World.AddPlayer("Asha");
        phone.Restart();
        World.RunUntil(() => phone.IsHome, 5);

        Assert.Equal(("Asha", 1000m), (AuthenticationManager.UserName, phone.Get<UiHandler>().Balance));
        Assert.Equal(1, phone.Get<DailyRewardManager>().difference.Value);
        Assert.Empty(Sent(phone, "resend_otp"));
    }

    /// <summary>
    /// Refusals show at about 3 seconds. A lost reply and one that takes 12 seconds both show
    /// "Connection Error" at about 13, so the late success no longer counts.
    /// </summary>
    [Theory]
    [InlineData("""{"code":3,"message":"Blocked"}""", 0, 3, "Blocked")]
    [InlineData("""{"code":9,"message":"Unheard of"}""", 0, 3, "Unheard of")]
    [InlineData("""{"code":-1,"message":"Gone"}""", 0, 3, "Gone")]
    [InlineData(null, 0, 13, "Connection Error")]
    [InlineData("""{"code":1}""", 12, 13, "Connection Error")]
    public void An_automatic_login_that_fails_ends_on_the_login_screen(string? reply, float delay, float when, string toast)
    {
        var phone = World.AddPlayer("Asha");
        Answer(phone, "login", reply);
        phone.Network.ReplyDelay = _ => delay;
        phone.Restart();

        // Brackets the toast between 0.3 seconds before and 0.3 after the expected moment, for
        // example 2.7 to 3.3.
        World.Run(when - 0.3f);
        Assert.False(phone.Sees("Welcome back"));
        World.Run(0.6f);
        Assert.Equal([toast], Toasts(phone));
        World.Run(5);
        Assert.NotNull(phone.Button("Log in"));
        // A failed automatic login does not erase the stored login, even when the backend refused
        // it.
        Assert.True(phone.Device.Store.Has("Login"));
    }

    /// <summary>
    /// Calendar days count, not hours: two minutes across midnight give day 2. Six days apart gives
    /// 7, seven days wraps to 1, and a first day that is empty or later than the current one gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T23:59:00+05:30", "2026-03-03T00:01:00+05:30", 2)]
    [InlineData("2026-02-24", "2026-03-02T10:00:00Z", 7)]
    [InlineData("2026-02-23", "2026-03-02", 1)]
    [InlineData("2026-03-03", "2026-03-02", 0)]
    [InlineData("", "2026-03-02", 0)]
    public void The_reward_day_follows_from_the_two_dates(string first, string current, int day)
    {
        var phone = World.AddPhone();
        phone.Device.Store.Set("FirstLoginDay", first);
        phone.Device.Store.Set("CurrentDay", current);

        DailyRewardManager.instance.DailyrewardMain();

        Assert.Equal(day, DailyRewardManager.instance.difference.Value);
    }
}
