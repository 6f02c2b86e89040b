using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

// The three ways out: logout, forced logout and deletion.
public sealed partial class AuthenticationManager
{
    /// <summary>Raised as the last step of a logout, whether chosen or forced.</summary>
    public event Action? LoggedOut;

    public void OnLogOutBtnClicked()
    {
        if (ui.InternetReachable()) LogoutApi();
        else Toast.Show("Please check your internet connection");
    }

    public void OnDeleteAccountBtnClicked() =>
        ui.ShowPopup("Delete your account and its wallet? This cannot be undone.", 1, DeleteAccountApi);

    public void LogOutPlayer()
    {
        loginPanel.Reset();
        ui.AllscrollrectResize();
        (isKycDone.Value, isCompleteProfileDone) = (false, false);
        ForgetPlayer();
        Toast.Show("You have been logged out.", time: Toast.Time.twoSecond);
        LoggedOut?.Invoke();
    }

    void LogoutApi() => backend.Send(new Exchange<AccountInfo>(backend.Get("logout"), _ => LogOutPlayer()) { LogsOut = false });

    void DeleteAccountApi() => backend.Send(new Exchange<AccountInfo>(backend.Get("delete_account"), _ =>
    {
        AvatarRender.instance.DeleteSavedPictures();
        ForgetPlayer();
        Toast.Show("Account deleted successfully!");
    }));

    void ForgetPlayer()
    {
        ui.PopupPanel.Withdraw();
        ShowLogin();
        Store.DeleteAll();
        backend.Token.Value = "";
        push.Renew();
        ui.ForgetPlayer();

        // A reply that is still on its way would open the last player's page, or pass their identity check to the next.
        backend.StopRoutines();
        StopRoutines();
    }
}
