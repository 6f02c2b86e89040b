/*
 * Asks for a username and saves it, after which the player reaches the home screen.
 * CompleteProfileApi sends the stored "user_id", so KeepRegistration must have run first, as it
 * does in a sign-up, login or code check.
 */
using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Account;

// A new player's choice of name.
public sealed partial class AuthenticationManager
{
    public void OnCompleteProfileSaveBtnClicked()
    {
        var name = completeProfilePanel.completeProfileUsername.Text;
        if (name == "") Toast.Show("Please enter username");
        else CompleteProfileApi(name);
    }

    void AskForProfile(string why = "Please complete your profile")
    {
        Toast.Show(why);
        Show(completeProfilePanel);
        Scene.Keyboard.Focus(completeProfilePanel.completeProfileUsername);
    }

    void CompleteProfileApi(string name)
    {
        var request = backend.Post("completeProfile", ("user_id", Store.Number("user_id")), ("username", name));
        backend.Send(new Exchange<AccountInfo>(request, Completed));

        void Completed(AccountInfo reply)
        {
            KeepSession(reply.data);
            // "SignUp" holds the number that was just registered or logged in; from here it counts
            // as the login too.
            Store.Set("Login", Store.Text("SignUp"));
            isCompleteProfileDone = true;
            completeProfilePanel.completeProfileUsername.Text = "";
            ShowHome();
        }
    }
}
