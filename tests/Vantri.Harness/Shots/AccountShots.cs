/*
 * Signs a new player up on one phone, deletes the account again, and draws the screens on the way.
 * The path is a single chain: each tap needs the screen that the step before it left, so steps
 * cannot be moved or dropped alone. ShotAfter lets the world run first and then draws.
 */
using Vantri.Account;

namespace Vantri.Harness;

/// <summary>The way in, from the logo to the home screen, and the way out.</summary>
sealed class AccountShots : ShotScript
{
    protected override void Play()
    {
        using var world = new World();
        var phone = world.AddPhone();
        // The waits add up: these four fall at 2, 4.6, 6.6 and 8.6 seconds.
        ShotAfter(2, "start-logo");
        ShotAfter(2.6f, "welcome-ludo");
        ShotAfter(2, "welcome-cards");
        ShotAfter(2, "welcome-wheel");

        phone.Tap("Sign up");
        phone.Type("Mobile number", phone.Mobile);
        phone.Tap(phone.Shown<Toggle>().Single());
        ShotAfter(0, "account-sign-up");
        phone.Tap("Get code");
        phone.Type("Code", phone.ReadCode());
        ShotAfter(1, "account-code");
        phone.EnterCode("12");
        ShotAfter(0.5f, "account-code-mistyped");
        phone.Type("Code", phone.ReadCode());
        phone.Tap("Verify");

        phone.Type("Username", "Asha Rao");
        ShotAfter(2, "account-profile");
        phone.Tap("Verify identity");
        phone.Type("PAN number", "ABCDE1234F");
        ShotAfter(0, "account-identity");
        phone.Tap("Verify");
        ShotAfter(0.6f, "account-profile-verified");
        phone.Tap("Save");
        ShotAfter(2, "home");

        // Calls the button's handler directly; the "Yes" tapped below answers the dialog that this
        // opens.
        phone.Get<AuthenticationManager>().OnDeleteAccountBtnClicked();
        ShotAfter(1, "account-delete");
        phone.Tap("Yes");
        ShotAfter(2, "account-login");

        void ShotAfter(float seconds, string name)
        {
            world.Run(seconds);
            Shot(phone, name);
        }
    }
}
