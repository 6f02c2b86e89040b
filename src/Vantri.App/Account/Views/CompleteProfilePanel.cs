/*
 * Lays out the page for a new player's name, with the picture buttons and the identity check
 * beside it. The save itself is done by the AuthenticationManager, which reads the field and
 * empties it only after the backend accepts the name, so a refused name stays for editing.
 */
using Vantri.Lobby;

namespace Vantri.Account;

/// <summary>Asks a new player for a name, and offers a picture and the identity check.</summary>
sealed class CompleteProfilePanel : Page
{
    public readonly TextField completeProfileUsername;

    /// <summary>
    /// A session is already stored when this page appears, so its way back is a logout.
    /// </summary>
    public CompleteProfilePanel(AuthenticationManager account) : base("Your profile", account.OnLogOutBtnClicked)
    {
        Action submit = account.OnCompleteProfileSaveBtnClicked;
        completeProfileUsername = new TextField("Username", Theme.Field) { MaxLength = 32, Submitted = submit };
        Add(new Column(Theme.Loose)
        {
            new OwnPortrait(300),
            new PictureButtons(Theme.Field.Width),
            Form.Lead("What shall we call you?", Form.Explanation("The other players will see this name at the table.")),
            Form.Card(
                Form.Captioned("USERNAME", completeProfileUsername),
                new Button("Save", Form.Submit) { Tapped = submit },
                new IdentityButton(account, Theme.Field.Width)),
        }.At(0, 0));
    }
}
