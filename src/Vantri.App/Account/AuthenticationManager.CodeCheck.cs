/*
 * Runs the one-time code step that sign-up, login and a number change share. AskForCode shows the
 * panel and starts the countdown; a typed code goes through VerifyOtpApi to PassCodeCheck, which
 * stores the account and picks the next screen. The number being checked is read from the stored
 * "SignUp" entry, so callers set it before a code is verified or resent. Show stops the countdown
 * and dismisses the awaited text, so both must be started after it.
 */
using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

// The one-time code and its countdown.
public sealed partial class AuthenticationManager
{
    public const int CodeLength = 4;

    const float CodeSeconds = 30;

    Routine? countdown;

    /// <summary>The number that the account moves to once the code passes, when the code was sent for that.</summary>
    string? newNumber;

    public void OnVerifyOtpBtnClicked()
    {
        var code = verificationPanel.verifyOtpField.Text;
        if (code == "") Toast.Show("Please enter verification code");
        else if (countdown is not { Running: true }) Toast.Show("Times Up!");
        else if (code.Length != CodeLength) Toast.Show("Invalid verification code!");
        else VerifyOtpApi(code);
    }

    public void OnResendOtpBtnClicked() => ResendOtpApi(Store.Text("SignUp"));

    /// <summary>Asks for the code that the backend sent to the new number of a profile edit.</summary>
    public void ConfirmNumber(string mobile, string name)
    {
        Store.Set("SignUp", mobile);
        AskForCode(mobile, back: () =>
        {
            // Undoes the change made on entry, so that "SignUp" again matches the number that is
            // logged in.
            Store.Set("SignUp", Store.Text("Login"));
            Show(ui.editProfilePanel);
            ui.editProfilePanel.Show(name, mobile);
        });
        // AskForCode clears newNumber and dismisses the awaited text, so these two lines must come
        // after it.
        newNumber = mobile;
        texts.Expect(mobile);
    }

    void AskForCode(string mobile, Action back)
    {
        newNumber = null;
        Show(verificationPanel);
        verificationPanel.Ask(mobile, back);
        StartCountdown();
    }

    void StartCountdown()
    {
        countdown?.Stop();
        // The progress t runs from 0 to 1: halfway, the panel gets 30 * (1 - 0.5) = 15 seconds,
        // and at the end 0, which enables Resend.
        countdown = this.Animate(CodeSeconds, t => verificationPanel.ShowTimeRemaining(CodeSeconds * (1 - t)), Ease.Linear)
            .Then(texts.Dismiss);
    }

    void StopWaitingForCode()
    {
        countdown?.Stop();
        texts.Dismiss();
    }

    void ResendOtpApi(string mobile)
    {
        backend.Send(new Exchange<AccountInfo>(backend.PostAsGuest("resend_otp", ("mobile_number", mobile)), Sent));

        void Sent(AccountInfo reply)
        {
            Toast.Show("OTP sent on your registered mobile number.", Toast.Place.bottom);
            // The player may have left while the request ran, and a countdown must not start
            // behind another screen.
            if (!verificationPanel.Active) return;
            StartCountdown();
            texts.Expect(mobile);
        }
    }

    void VerifyOtpApi(string code)
    {
        var request = backend.PostAsGuest("verify_otp",
            ("mobile_number", Store.Text("SignUp")), ("otp", code),
            ("device_token", push.DeviceToken), ("device_type", device_Type));
        backend.Send(new Exchange<AccountInfo>(request, PassCodeCheck)
        {
            Accepts = [ReplyCode.Success, ReplyCode.NeedsIdentity, ReplyCode.NeedsProfile],
        });
    }

    void PassCodeCheck(AccountInfo reply)
    {
        Admit(reply.data);
        if (newNumber is { } moved) Store.Set("Login", moved);
        newNumber = null;

        // "Needs identity" is settled by what the sign-up or the login told; any other reply knows better than they did.
        if (reply.code != ReplyCode.NeedsIdentity) KeepProgress(reply.data);
        // A NeedsIdentity reply with identity done but no profile asks for the profile; with both
        // flags true it falls to the default and goes home.
        switch (reply.code)
        {
            case ReplyCode.NeedsIdentity when !isKycDone.Value:
                AskForProfile("Please complete your KYC");
                break;
            case ReplyCode.NeedsIdentity when !isCompleteProfileDone:
            case ReplyCode.NeedsProfile:
                AskForProfile();
                break;
            default:
                ShowHome();
                break;
        }
    }
}
