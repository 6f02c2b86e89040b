/*
 * Drives sign-up, login and the code check on headless phones, then compares what is shown, stored
 * and sent. Simulated time passes through World.Run and the waiting calls, so countdowns and
 * delayed replies follow the test's own steps. Some tests replace a reply through Answer or
 * Intercept, and the others use the world's backend. The base class also fails a test whose
 * journal holds errors.
 */
using System.Text;
using Vantri.Account;
using Vantri.Harness;
using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Sign-up, login and the code check, as a player meets them.</summary>
public sealed class SignInScreenTests : AppTest
{
    [Fact]
    public void A_new_player_reaches_home_and_no_credential_is_stored_in_the_clear()
    {
        var phone = World.AddPlayer("Asha");

        Assert.True(phone.Sees("Asha") && phone.Sees("₹1000"));
        Assert.Equal([$$"""{"mobile_number":"{{phone.Mobile}}","device_type":"E","referral_code":""}"""], Sent(phone, "signup"));
        // The last part of the path names the endpoint: of all the requests up to home, just this
        // one carries the token header.
        Assert.Equal(["completeProfile"],
            phone.Network.Requests.Where(request => request.Headers.ContainsKey("token")).Select(r => r.Url.Segments[^1]));
        // Joins every stored file as text, so that either secret, written readably into any of
        // them, would be found.
        var readable = string.Concat(phone.Files.All.Values.Select(Encoding.UTF8.GetString));
        Assert.All(["token", "FCM"], name => Assert.DoesNotContain(Encoding.UTF8.GetString(phone.Secrets.All[name]), readable));
    }

    /// <summary>
    /// The rows follow the order of the checks: a lost connection is named before an empty number,
    /// then a short one, and for sign-up the unaccepted terms last. The two forms word their toasts
    /// apart, down to the full stop.
    /// </summary>
    [Theory]
    [InlineData("Sign up", "Get code", "", false, "Please check your Internet Connection")]
    [InlineData("Sign up", "Get code", "", true, "Please enter mobile number")]
    [InlineData("Sign up", "Get code", "987654321", true, "Please enter valid mobile number")]
    [InlineData("Sign up", "Get code", "9876543210", true, "Please accept terms & conditions")]
    [InlineData("Log in", "Log in", "", false, "Please check your Internet Connection.")]
    [InlineData("Log in", "Log in", "", true, "Please enter mobile number")]
    [InlineData("Log in", "Log in", "987654321", true, "Please enter valid mobile number.")]
    public void A_form_names_its_first_fault_and_sends_nothing(
        string screen, string submit, string number, bool online, string toast)
    {
        var phone = World.AddPhone();
        phone.Tap(screen);
        phone.Type("Mobile number", number);
        // Dropped only now, so that the outage covers the tap on the submit button.
        if (!online) phone.Network.Drop(seconds: 5);
        phone.Tap(submit);

        Assert.Equal([toast], Toasts(phone));
        Assert.Empty(phone.Network.Requests);
    }

    [Fact]
    public void A_code_is_taken_only_while_the_countdown_runs_and_resent_only_after_it()
    {
        var phone = World.AddPhone();
        phone.SignUp();
        var code = phone.ReadCode();
        Assert.Equal("Please enter verification code", Try(""));
        Assert.Equal("Invalid verification code!", Try("12"));
        // Swaps to 0001 if the real code happens to be 0000, so the try has the right length and
        // is still wrong.
        Assert.Equal("That code is not right.", Try(code == "0000" ? "0001" : "0000"));
        phone.WaitFor("Resend 00:01", 30);
        Assert.Null(phone.Button("Resend 00:01"));

        // Carries the clock past the last second of the countdown, after which even the right code
        // is refused.
        World.Run(2.1f);
        Assert.Equal("Times Up!", Try(code));
        Assert.Empty(phone.Shown<MessageBanner>());
        // Of the four tries only the wrong four-digit code was sent; the empty, the short and the
        // late one were stopped on the phone.
        Assert.Single(Sent(phone, "verify_otp"));

        phone.Tap("Resend");
        phone.WaitFor("Resend 00:29");
        World.Run(0.5f);
        phone.EnterCode();
        phone.WaitFor("Please complete your profile");

        // Gives the newest toast, since those of earlier tries may still be showing.
        string Try(string typed)
        {
            phone.EnterCode(typed);
            World.Run(0.2f);
            return Toasts(phone)[^1];
        }
    }

    [Fact]
    public void On_another_phone_the_login_needs_a_fresh_code_and_then_knows_the_player()
    {
        var mobile = World.AddPlayer("Asha").Mobile;
        var tablet = World.AddPhone();
        // Holds back the reply to "resend_otp" by 3 seconds, while other replies get no delay.
        tablet.Network.ReplyDelay = request => Is(request, "resend_otp") ? 3 : 0;
        tablet.Tap("Log in");
        tablet.LogIn(mobile);
        tablet.WaitFor($"+91 {mobile}");
        tablet.EnterCode();
        World.RunUntil(() => tablet.IsHome, 1);

        Assert.Equal(("Asha", PlayerData.NoPicture), (AuthenticationManager.UserName, AuthenticationManager.Profile_Url));
        // The id stored on the second phone must be that of the account made on the first, not of
        // a new one.
        Assert.Equal(World.Services.Audit.Account(mobile).Id, tablet.Device.Store.Number("user_id"));
        Assert.Equal(1, tablet.Get<DailyRewardManager>().difference.Value);
        Assert.True(tablet.Sees("₹1000"));
    }

    /// <summary>
    /// Code 1 leads home, 5 to the name step, 7 stays at the code and shows the reply's own
    /// message, and -1 returns to the welcome. Only 7 shows that "No"; the other toasts are the
    /// app's own.
    /// </summary>
    [Theory]
    [InlineData(1, "Namaste", null)]
    [InlineData(5, "What shall we call you?", "Please complete your KYC")]
    [InlineData(7, "Check your messages", "No")]
    [InlineData(-1, "Welcome back", "You have been logged out.")]
    public void The_code_check_leads_where_its_reply_says(int code, string screen, string? toast)
    {
        var phone = World.AddPhone();
        phone.SignUp();
        Answer(phone, "verify_otp", $$"""{"code":{{code}},"message":"No"}""");
        phone.EnterCode();
        World.Run(0.3f);

        Assert.True(phone.Sees(screen));
        // Null stands for no toast at all, and a second toast would make SingleOrDefault throw.
        Assert.Equal(toast, Toasts(phone).SingleOrDefault());
    }

    [Fact]
    public void With_a_closed_inbox_no_message_shows()
    {
        var phone = World.AddPhone();
        // Matches the request whose path ends in the phone's own number; null leaves other
        // requests to the backend.
        phone.Network.Intercept = request => Is(request, phone.Mobile) ? new WebReply(404, "Not found"u8.ToArray()) : null;
        phone.SignUp();

        Assert.Throws<TimeoutException>(phone.ReadCode);
    }

    [Fact]
    public void Escape_leads_back_from_the_code_to_the_welcome()
    {
        var phone = World.AddPhone();
        phone.SignUp();
        // Waits for the message with the code, so that the later check for no banner has something
        // to prove.
        phone.ReadCode();

        phone.Press(Key.Escape);
        World.Run(0.5f);
        Assert.True(phone.Sees("Create your account"));
        Assert.Empty(phone.Shown<MessageBanner>());
        phone.Press(Key.Escape);
        Assert.NotNull(phone.Button("Log in"));
        Assert.Single(phone.Shown<Carousel>());
    }

    /// <summary>
    /// Escape here must end the session on both sides: one "logout" request goes out and the stored
    /// token is gone, so the next login asks for a code again.
    /// </summary>
    [Fact]
    public void Escape_from_the_profile_step_logs_out_for_real()
    {
        var phone = World.AddPhone();
        phone.SignUp();
        phone.EnterCode();
        phone.WaitFor("What shall we call you?");

        phone.Press(Key.Escape);
        phone.WaitFor("You have been logged out.");
        Assert.Single(Sent(phone, "logout"));
        Assert.Null(phone.Secrets.Read("token"));
        phone.LogIn();
        phone.WaitFor("Check your messages");
    }
}
