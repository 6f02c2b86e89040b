/*
 * Loads and changes the player's account, then copies what the backend accepted into the Store,
 * the UiHandler and AuthenticationManager. Nothing is stored or shown before a reply arrives, so a
 * refused change leaves the old values standing.
 */
using Vantri.Account;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

// The account's summary, its name and number, and its picture.
public sealed partial class ApiHandler
{
    public void MyAccountApi() => backend.Send(new Exchange<MyAccount>(backend.Get("my_account_detail"), reply =>
    {
        Ui.AllscrollrectResize();
        Ui.Set_Wallet_Money(reply.data.wallet_balance);
        Ui.myAccountPanel.Show(reply.data);
        Ui.ShowOnly(Ui.myAccountPanel);
    })
    { Quiet = true });

    public void EditProfileApi(string name, string mobile)
    {
        var request = backend.Post("edit_profile", ("username", name), ("mobile_number", mobile));
        // NeedsCode must be accepted here for Saved to receive it and take its own branch.
        backend.Send(new Exchange<PlayerInfo>(request, Saved) { Accepts = [ReplyCode.Success, ReplyCode.NeedsCode] });

        void Saved(PlayerInfo reply)
        {
            // A new number is the account's only once the code sent to it comes back; the name is saved already.
            if (reply.code == ReplyCode.NeedsCode)
            {
                // Only the name is kept at this point. "Login" retains the old number, and the new
                // one goes to ConfirmNumber instead.
                Store.Set("username", Ui.PlayerName.Value = name);
                Toast.Show(reply.message);
                AuthenticationManager.inst.ConfirmNumber(mobile, name);
                return;
            }

            Ui.ShowHome();
            Store.Set("Login", mobile);
            Store.Set("username", name);
            Ui.PlayerName.Value = name;
            ShowBalance(reply);
            // One assignment both records the address and hands it to the loader, so the two
            // cannot differ.
            Ui.LoadProfilePicture(AuthenticationManager.Profile_Url = reply.data.profile_image);
        }
    }

    public void UploadImageApi(PlayerPicture picture, byte[] png, bool isAvatar)
    {
        var request = backend.Wire.Upload(backend.Token.Value, png, Store.Number("user_id"), isAvatar);
        backend.Send(new Exchange<PlayerInfo>(request, Uploaded)
        {
            LogsOut = false,
            Unanswered = () => Toast.Show(BackendClient.ConnectionError),
        });

        void Uploaded(PlayerInfo reply)
        {
            // Shows the face the caller already holds, with no download.
            Ui.Set_Profile_imgages(picture.Face);
            // An empty address in the reply leaves the former one in place.
            if (reply.data.profile_image != "") AuthenticationManager.Profile_Url = reply.data.profile_image;
        }
    }
}
