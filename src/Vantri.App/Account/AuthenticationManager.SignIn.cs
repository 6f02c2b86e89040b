/*
 * Starts a session from a mobile number, by sign-up, by a tapped login or by AutoLogin. A sign-up
 * always leads to the code panel, while CompleteLogin chooses between profile, code and home by
 * the reply's code. Both store the number under "SignUp" before asking for a code, because the
 * code requests read it from there.
 */
using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

// Sign-up and login.
public sealed partial class AuthenticationManager
{
    const float AutoLoginPatience = 10;

    public void OnSignUpBtnClicked()
    {
        var number = signUpPanel.mobileNumberSignupField.Text;
        if (!ui.InternetReachable()) Toast.Show("Please check your Internet Connection");
        else if (number == "") Toast.Show("Please enter mobile number");
        else if (number.Length != MobileLength) Toast.Show("Please enter valid mobile number");
        else if (!signUpPanel.policyToggle.IsOn) Toast.Show("Please accept terms & conditions");
        else SignUpApi(number, signUpPanel.referralCodeField.Text);
    }

    public void OnLogInBtnClicked()
    {
        var mobile = loginPanel.mobileNumberLoginField.Text;
        if (!ui.InternetReachable()) Toast.Show("Please check your Internet Connection.");
        else if (mobile == "") Toast.Show("Please enter mobile number");
        else if (mobile.Length != MobileLength) Toast.Show("Please enter valid mobile number.");
        else backend.Send(LoginApi(mobile));
    }

    /// <summary>Logs in from the logo screen; if that fails, the login screen follows.</summary>
    public void AutoLogin(string mobile)
    {
        // Taken before sending, so that the whole wait counts: if the request is reported
        // unanswered after 3 seconds, GiveUp follows 10 - 3 = 7 seconds later.
        var deadline = Clock.Now + AutoLoginPatience;
        backend.Send(LoginApi(mobile) with
        {
            Refused = ShowLogin,
            Patience = AutoLoginPatience,
            Unanswered = () => After((float)(deadline - Clock.Now), GiveUp),
        });

        void GiveUp()
        {
            Toast.Show(BackendClient.ConnectionError);
            ShowLogin();
        }
    }

    void SignUpApi(string number, string code)
    {
        var request = backend.PostAsGuest("signup",
            ("mobile_number", number), ("device_type", device_Type), ("referral_code", code));
        backend.Send(new Exchange<AccountInfo>(request, Registered) { LogsOut = false });

        void Registered(AccountInfo reply)
        {
            Store.Set("SignUp", number);
            Toast.Show("You are successfully registered.");
            // Keeps the id and dates but no name or token; those arrive with the code check,
            // through Admit.
            KeepRegistration(reply.data);
            // PassCodeCheck relies on this flag when its reply is NeedsIdentity, since it does not
            // refresh the flag in that case.
            isKycDone.Value = reply.data.check_kyc == 1;
            signUpPanel.Reset();
            AskForCode(number, back: ShowSignUp);
            // Must follow AskForCode, whose change of screen would dismiss the text being waited
            // for.
            texts.Expect(number);
        }
    }

    /// <summary>
    /// Returns the exchange unsent, so that AutoLogin can add its own handling of failure before
    /// sending it.
    /// </summary>
    Exchange<AccountInfo> LoginApi(string mobile)
    {
        var request = backend.PostAsGuest("login",
            ("mobile_number", mobile), ("device_token", push.DeviceToken), ("device_type", device_Type));
        // The reply is acted on only when the logo's one-second move has ended, so the login page
        // stays up until then.
        return new(request, reply => loginPanel.ShrinkLogo().Then(() => CompleteLogin(mobile, reply)))
        {
            Accepts = [ReplyCode.Success, ReplyCode.NeedsCode, ReplyCode.NeedsProfile],
            LogsOut = false,
        };
    }

    void CompleteLogin(string mobile, AccountInfo reply)
    {
        Store.Set("Login", mobile);
        Store.Set("SignUp", mobile);
        loginPanel.Reset();
        KeepProgress(reply.data);
        Admit(reply.data);
        switch (reply.code)
        {
            case ReplyCode.NeedsProfile:
                AskForProfile();
                break;
            case ReplyCode.NeedsCode:
                Toast.Show("Please enter verification code");
                AskForCode(mobile, back: ShowLogin);
                // Asks the backend for a code for the "SignUp" number stored above; its success
                // restarts the countdown and starts looking for the text.
                OnResendOtpBtnClicked();
                break;
            default:
                ShowHome();
                break;
        }
    }
}
