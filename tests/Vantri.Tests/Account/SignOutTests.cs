/*
 * Checks what logging out and deleting an account leave behind on the phone and at the backend.
 * The constructor signs up one player for each test, which then acts through AuthenticationManager
 * or by tapping buttons in simulated time. Several tests delay chosen replies so that an answer
 * arrives after the session it belonged to has ended.
 */
using System.Text;
using Vantri.Account;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>Logout and deletion.</summary>
public sealed class SignOutTests : AppTest
{
    readonly Phone phone;

    public SignOutTests() => phone = World.AddPlayer("Asha");

    /// <summary>
    /// Looked up on each use instead of being stored, so a call after phone.Restart() goes to what
    /// the phone holds then.
    /// </summary>
    AuthenticationManager Account => phone.Get<AuthenticationManager>();

    [Fact]
    public void A_logout_closes_every_page_forgets_the_player_and_needs_a_code_to_come_back()
    {
        // Both values are read before the logout, because the stored token is gone afterwards and
        // the old one is still needed to question the backend.
        var (token, deviceToken) = (Secret("token"), Secret("FCM"));
        var page = phone.Get<UiHandler>().mainCanvas.Add(new Page("Tables"));
        page.Open();
        // Stays null if LoggedOut is never raised, so the comparison with false also proves that
        // the event came, and came after "Login" was removed.
        bool? storedWhenTold = null;
        Account.LoggedOut += () => storedWhenTold = phone.Device.Store.Has("Login");

        Account.OnLogOutBtnClicked();
        phone.WaitFor("You have been logged out.");

        Assert.Equal((false, false, false), (storedWhenTold, page.Active, phone.IsHome));
        Assert.Null(phone.Secrets.Read("token"));
        Assert.NotEqual(deviceToken, Secret("FCM"));
        // The old token itself must be dead at the backend, not merely forgotten by the phone.
        Assert.Equal(-1, Wire.Read<Reply>(World.Services.Handle(Wire.Get("my_account_detail", token)))!.code);
        phone.LogIn();
        phone.EnterCode();
        World.RunUntil(() => phone.IsHome, 1);
    }

    [Theory]
    [InlineData("""{"code":0,"message":"Not now"}""")]
    [InlineData(null)]
    public void A_logout_that_the_backend_does_not_confirm_keeps_the_session(string? reply)
    {
        Answer(phone, "logout", reply);
        Account.OnLogOutBtnClicked();
        World.Run(1);

        Assert.True(phone.IsHome && phone.Device.Store.Has("Login"));
        Assert.Equal(reply is not null, phone.Sees("Not now"));
    }

    [Fact]
    public void A_deletion_asks_first_and_frees_the_number()
    {
        Account.OnDeleteAccountBtnClicked();
        phone.Tap("No");
        Assert.Empty(Sent(phone, "delete_account"));

        Account.OnDeleteAccountBtnClicked();
        phone.Tap("Yes");
        phone.WaitFor("Account deleted successfully!");
        Assert.Null(phone.Secrets.Read("token"));
        phone.LogIn();
        phone.WaitFor("This number is not registered");

        phone.Restart();
        phone.SignUp();
        phone.WaitFor("You are successfully registered.");
    }

    [Fact]
    public void A_picture_that_arrives_after_the_logout_is_not_shown_to_the_next_player()
    {
        World.Services.Handle(Wire.Upload(Secret("token"), SampleServices.Png(8, 8), userId: 0, isAvatar: false));
        phone.Restart();
        World.RunUntil(() => phone.Get<UiHandler>().ProfilePicture.Value.Width == 8, 6);

        // Requests without headers wait two seconds and the rest none, so home appears before the
        // picture; the three seconds after the logout let the late picture arrive.
        phone.Network.ReplyDelay = request => request.Headers.Count == 0 ? 2 : 0;
        phone.Restart();
        World.RunUntil(() => phone.IsHome, 6);
        Account.OnLogOutBtnClicked();
        World.Run(3);

        Assert.Same(Portrait.dummyPic, phone.Get<UiHandler>().ProfilePicture.Value);
    }

    [Fact]
    public void An_identity_check_that_passes_after_the_logout_is_recorded_for_nobody()
    {
        // The check is answered after five seconds, by which time the player has skipped ahead and
        // logged out; running six seconds covers the reply.
        phone.Network.ReplyDelay = request => Is(request, "validate") ? 5 : 0;
        phone.TapThrough("Account", "Verify identity");
        phone.Type("PAN number", "ABCDE1234F");
        phone.TapThrough("Verify", "Skip", "Log out");
        World.Run(6);

        Assert.Empty(Sent(phone, "addkyc_details"));
    }

    [Fact]
    public void A_deletion_that_cuts_a_render_short_leaves_the_login_screen_within_reach()
    {
        phone.TapThrough("Account");
        // The deletion is answered at four seconds while the render still waits for its ten, so
        // the session ends in the middle of the render.
        phone.Network.ReplyDelay = request => Is(request, "delete_account") ? 4 : 10;
        phone.TapThrough("Delete account", "Yes", "Make avatar", "Use this avatar");
        phone.WaitFor("Account deleted successfully!");

        Assert.NotNull(phone.Button("Log in"));
    }

    string Secret(string name) => Encoding.UTF8.GetString(phone.Secrets.All[name]);
}
