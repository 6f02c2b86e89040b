using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

/// <summary>Takes a player from the first screen to the home screen and out again, and knows who is signed in.</summary>
public sealed partial class AuthenticationManager : Manager
{
    const int MobileLength = 10;

    static readonly string device_Type = OperatingSystem.IsAndroid() ? "A" : OperatingSystem.IsIOS() ? "I" : "E";

    readonly UiHandler ui = UiHandler.inst;
    readonly BackendClient backend;
    readonly Push_Notification push;
    readonly TextMessages texts;
    readonly SignUpPanel signUpPanel;
    readonly LoginPanel loginPanel;
    readonly VerificationPanel verificationPanel;
    readonly CompleteProfilePanel completeProfilePanel;
    readonly KycPanel kycPanel;
    string userName = "", profileUrl = "";
    bool isCompleteProfileDone;

    public AuthenticationManager(BackendClient backend, Push_Notification push, TextMessages texts)
    {
        (this.backend, this.push, this.texts) = (backend, push, texts);
        backend.SessionEnded += LogOutPlayer;
        ui.splashPanel.welcomePanel.SignUpButton.Tapped = ShowSignUp;
        ui.splashPanel.welcomePanel.LogInButton.Tapped = ShowLogin;
        ui.mainCanvas.With(
            signUpPanel = new SignUpPanel(this),
            loginPanel = new LoginPanel(this),
            verificationPanel = new VerificationPanel(this),
            completeProfilePanel = new CompleteProfilePanel(this),
            kycPanel = new KycPanel(this));
    }

    public static AuthenticationManager inst => Device.Current.Get<AuthenticationManager>();

    /// <summary>The name that the player signed in with, which tables show.</summary>
    public static string UserName => inst.userName;

    /// <summary>The address of the signed-in player's picture, as the backend wrote it.</summary>
    public static string Profile_Url { get => inst.profileUrl; set => inst.profileUrl = value; }

    public Watched<bool> isKycDone { get; } = new(false);

    public void ShowWelcome()
    {
        Show(ui.splashPanel);
        ui.splashPanel.SkipToWelcome();
    }

    public void ShowSignUp() => Show(signUpPanel);

    public void ShowLogin() => Show(loginPanel);

    /// <summary>The player has come to the home screen from a login, a code check or a finished profile.</summary>
    public event Action? ReachedHome;

    void ShowHome()
    {
        Show(ui.homePanel);
        ReachedHome?.Invoke();
    }

    void Show(Node screen)
    {
        StopWaitingForCode();
        ui.ShowOnly(screen);
    }

    /// <summary>Takes in the account and the session that a login or a code check has brought.</summary>
    void Admit(AccountData account)
    {
        KeepRegistration(account);
        KeepSession(account);
        Store.Set("mobile_number", account.mobile_number);
    }

    void KeepSession(AccountData account)
    {
        ui.PlayerName.Value = userName = account.username;
        profileUrl = account.profile_image;
        backend.Token.Value = account.token;
        Store.Set("LastDate", account.last_online);
        Store.Set("username", account.username);
        ui.Set_Wallet_Money(account.wallet_balance);
        ui.LoadProfilePicture(account.profile_image);
    }

    void KeepRegistration(AccountData account)
    {
        Store.Set("user_id", account.id);
        Store.Set("FirstLoginDay", account.insertdate);
        Store.Set("CurrentDay", account.updatetime);
        DailyRewardManager.instance.DailyrewardMain();
    }

    void KeepProgress(AccountData account) =>
        (isKycDone.Value, isCompleteProfileDone) = (account.check_kyc == 1, account.isCompleteProfileDone == 1);
}
