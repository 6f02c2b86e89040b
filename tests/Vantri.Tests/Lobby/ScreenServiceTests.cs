/*
 * Checks the services that screens share: the static state of each device, toasts, downloaded
 * pictures, sound and the offline overlay. Several tests call static entry points such as
 * Toast.Show or SoundManager.inst, which act on the current device, and then look at one phone to
 * see the effect. Time moves only when the world is run, so lifetimes and timeouts are checked by
 * running to just before or after them.
 */
using Vantri.Account;
using Vantri.App;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>What every screen relies on: the device, its overlays, pictures and sound.</summary>
public sealed class ScreenServiceTests : AppTest
{
    [Fact]
    public void Two_devices_in_one_process_do_not_touch_each_other()
    {
        var (asha, ravi) = (World.AddPlayer("Asha"), World.AddPlayer("Ravi"));
        List<string> names = [];
        // Both callbacks read the same static property in the same run, so each gets its own
        // player's name only if the device is switched before its callback.
        foreach (var phone in World.Phones) phone.Device.Root.After(1, () => names.Add(AuthenticationManager.UserName));
        World.Run(1);
        Assert.Equal(["Asha", "Ravi"], names);

        asha.Get<AuthenticationManager>().OnLogOutBtnClicked();
        asha.WaitFor("You have been logged out.");
        Assert.True(ravi.IsHome && !ravi.Sees("You have been logged out."));
        // Ravi's stored login is checked as well as his screen, since a logout that reached the
        // wrong store would only show at the next start.
        Assert.Equal(ravi.Mobile, ravi.Device.Store.Text("Login"));
    }

    [Fact]
    public void Each_toast_is_its_own_box_for_its_own_time_clear_of_the_others_and_of_the_banner()
    {
        var phone = World.AddPhone();
        World.Run(5);
        // The times differ so that the boxes leave one by one: the two with the default time
        // first, then the one of two seconds, then the one of three.
        Toast.Show("Saved", time: Toast.Time.threeSecond);
        Toast.Show("Saved");
        const string Long = "A longer message that takes more than one line of the box, so that the next one makes room";
        Toast.Show(Long, Toast.Place.bottom);
        Toast.Show("Saved", Toast.Place.bottom, Toast.Time.twoSecond);
        phone.Device.Arrange();
        var banner = phone.Get<UiHandler>().ToastLayer.Children.OfType<MessageBanner>().Single();
        banner.Drop("1234 is your Vantri verification code.");
        World.Run(0.8f);
        // Boxes get their places when the device is arranged, so this must come before overlaps
        // and positions are read.
        phone.Device.Arrange();

        List<Node> shown = [.. phone.Shown<Toast>(), banner];
        Assert.Equal(5, shown.Count);
        // Compares each of the five boxes with the other four, so one shared area anywhere,
        // including under the banner, fails the test.
        var overlaps = shown.SelectMany(one => shown.Where(other => other != one), (one, other) => one.Overlap(other));
        Assert.All(overlaps, area => Assert.Equal(0, area));
        Assert.All(phone.Shown<Toast>(), toast => Assert.InRange(MathF.Abs(toast.Position.Y), 500, 960));
        World.Run(1);
        // At 1.8 seconds the long message and the "Saved" of default time are gone. At 2.8 only
        // the three-second toast is left, and at 3.8 none.
        Assert.Equal(["Saved", "Saved"], phone.Shown<Toast>().Select(toast => toast.Text));
        World.Run(1);
        Assert.Equal(["Saved"], phone.Shown<Toast>().Select(toast => toast.Text));
        World.Run(1);
        Assert.Empty(phone.Shown<Toast>());
    }

    /// <summary>
    /// The first row is the only one to succeed, and the others each change one thing from it: the
    /// address, the delay or the file. A reply after 16 seconds is too late, even though the test
    /// runs for 20.
    /// </summary>
    [Theory]
    [InlineData("http://services.test/pictures/a.png", "picture", 0, true)]
    [InlineData("file:///etc/passwd", "picture", 0, false)]
    [InlineData("null", "picture", 0, false)]
    [InlineData("http://services.test/pictures/a.png", "picture", 16, false)]
    [InlineData("http://services.test/pictures/a.png", "too wide", 0, false)]
    [InlineData("http://services.test/pictures/a.png", "too long", 0, false)]
    [InlineData("http://services.test/pictures/a.png", "cut short", 0, false)]
    public void Only_a_small_whole_picture_from_the_services_in_time_is_shown(string url, string file, int delay, bool shown)
    {
        var (phone, png) = (World.AddPhone(), SampleServices.Png(64, 64));
        phone.Network.ReplyDelay = _ => delay;
        // The same reply is given whatever is asked for, so a bad address cannot fail merely
        // because nothing is found there. "Too wide" is one pixel over the limit, and "too long"
        // is a whole picture with filler bytes after it.
        phone.Network.Intercept = _ => new WebReply(200, file switch
        {
            "too wide" => SampleServices.Png(PictureLimits.MaxSide + 1, 1),
            "too long" => [.. png, .. new byte[PictureLimits.MaxBytes]],
            "cut short" => png[..^60],
            _ => png,
        });
        Art? placed = null;

        UiHandler.inst.DownloadImage(url, picture => placed = picture);
        World.Run(20);

        Assert.Equal(shown, placed is { Width: 64 });
        // The default avatar is placed for the text that means no picture, and for no other row. A
        // refused picture must not be replaced by it.
        Assert.Equal(url == PlayerData.NoPicture, placed == AvatarRender.DefaultPicture);
    }

    [Fact]
    public void A_game_sound_cuts_off_the_last_but_not_the_click_and_the_switch_outlives_the_run()
    {
        var phone = World.AddPhone();
        SoundManager.inst.PlayClickSound();
        SoundManager.inst.PlayGameSound(Clip.cardClip);
        SoundManager.inst.PlayGameSound(Clip.pawnMoveClip);
        // The second game sound replaces the card sound, while the click keeps playing beside it.
        // Sorting makes the check independent of the order in which they are held.
        Assert.Equal([Clip.click, Clip.pawnMoveClip], phone.Speaker.Playing.Order());

        SoundManager.inst.Sound(2);
        // Cleared so that the last check sees only what is played after the restart.
        phone.Speaker.Playing.Clear();
        phone.Restart();
        phone.Tap("Sign up");
        Assert.Empty(phone.Speaker.Playing);
    }

    [Fact]
    public void The_offline_overlay_keeps_taps_and_keys_from_the_screen_until_the_services_are_back()
    {
        var phone = World.AddPhone();
        phone.Tap("Log in");
        phone.Network.Drop(seconds: 3);
        World.Run(1);
        phone.Press(Key.Escape);
        Assert.True(phone.Sees("No connection"));
        // The button is still on the page below, but a covered button is not offered. Once the
        // services are back, "Welcome back" shows that the Escape pressed meanwhile did not leave
        // the login page.
        Assert.Null(phone.Button("Log in"));

        World.Run(3);
        Assert.True(phone.Sees("Welcome back") && !phone.Sees("No connection"));
    }
}
