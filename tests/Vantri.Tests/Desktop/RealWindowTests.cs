/*
 * Drives the program in real windows by mouse and keys, while a headless phone, the twin, supplies
 * the mobile number and the nodes that a window should show. The new account is checked by calling
 * the services directly, and a second start under the same name must then show the wallet without
 * a login.
 */
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>The real program in a real window.</summary>
public sealed class RealWindowTests : AppTest
{
    [Fact]
    public void A_player_signs_up_by_mouse_and_keys_and_the_next_start_logs_in_alone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        using var desktop = new RealDesktop();
        var twin = World.AddPhone("Asha Rao");

        // The first window runs the services, so that they outlive the second.
        var other = desktop.Open("other");
        var backend = desktop.Caller(twin.Mobile);
        var window = desktop.Open("asha");
        desktop.SignUp(window, twin);

        backend.Resend();
        var account = backend.Verify(backend.LatestCode());
        Assert.Equal((ReplyCode.Success, "Asha Rao", "1000"), (account.code, account.data.username, account.data.wallet_balance));

        window.Close();
        var again = desktop.Open("asha");
        var wallet = twin.Shown<WalletChip>().Single();
        again.WaitUntil(() => again.Shows(wallet));
        // The wallet must not turn up in the window opened under another name.
        Assert.False(other.Shows(wallet));
        Assert.DoesNotContain("fail:", other.Log + window.Log + again.Log);
    }
}
