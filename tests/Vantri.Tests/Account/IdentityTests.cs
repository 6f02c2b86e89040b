/*
 * Walks a phone through the PAN check and asserts on its toasts, visible texts and recorded
 * requests. AtIdentityPanel takes a new phone there after the code but before a name is chosen,
 * and Verify submits a number and lets the reply arrive. The lobby test builds its own page around
 * the button instead.
 */
using Vantri.Account;
using Vantri.Harness;
using Vantri.Lobby;

namespace Vantri.Tests;

/// <summary>The identity check, from the profile screen and from within the lobby.</summary>
public sealed class IdentityTests : AppTest
{
    /// <summary>
    /// The empty and the nine-character number are stopped on the phone. The ten digits do go out
    /// in one "validate" request, which fails, so "addkyc_details" is not sent in any of the cases.
    /// </summary>
    [Theory]
    [InlineData("", "Please enter PAN number", 0)]
    [InlineData("ABCDE1234", "Please enter valid PAN number", 0)]
    [InlineData("1234567890", "FAILURE!", 1)]
    public void A_wrong_pan_never_reaches_the_backend(string pan, string toast, int checks)
    {
        var phone = AtIdentityPanel();
        Verify(phone, pan);

        Assert.Equal(toast, Toasts(phone)[^1]);
        Assert.Equal((checks, 0), (Sent(phone, "validate").Count, Sent(phone, "addkyc_details").Count));
    }

    [Fact]
    public void A_passed_check_is_remembered_but_is_no_way_round_choosing_a_name()
    {
        var phone = AtIdentityPanel();
        Verify(phone, "ABCDE1234F");
        Assert.True(phone.Sees("Identity verified"));

        phone.Tap("Back");
        phone.LogIn();
        phone.EnterCode();
        phone.WaitFor("Identity verified");
        // Opens the panel again for a player who is already verified; Skip and then Save with no
        // name typed must still ask for one.
        AuthenticationManager.inst.OnKycBtnClicked();
        phone.Tap("Skip");
        phone.Tap("Save");

        Assert.Equal("Please enter username", Toasts(phone)[^1]);
    }

    [Fact]
    public void Opened_from_the_lobby_both_skip_and_success_return_there()
    {
        var phone = World.AddPlayer("Asha");
        var page = phone.Get<UiHandler>().mainCanvas.Add(new Page("Account"));
        page.Add(new IdentityButton(AuthenticationManager.inst, 800));
        page.Open();

        phone.Tap("Verify identity");
        phone.Tap("Skip");
        // The second visit shows that Skip left the button usable, and that success also ends on
        // the Account page.
        phone.Tap("Verify identity");
        Verify(phone, "ABCDE1234F");

        Assert.True(phone.Sees("Account") && phone.Sees("Identity verified"));
    }

    Phone AtIdentityPanel()
    {
        var phone = World.AddPhone();
        phone.SignUp();
        phone.EnterCode();
        phone.Tap("Verify identity");
        return phone;
    }

    void Verify(Phone phone, string pan)
    {
        phone.Type("PAN number", pan);
        phone.Tap("Verify");
        // Time moves only when the world runs; without this the caller would look before the reply
        // and its toast.
        World.Run(0.3f);
    }
}
