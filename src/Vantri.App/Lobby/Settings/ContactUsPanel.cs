/*
 * Collects a message, checks it on the page and hands it to ApiHandler. Sending leaves the text in
 * the fields: only Finish and the PlayerForgotten event empty them. Finish is therefore to be
 * called once the message has gone through, not when the button is tapped.
 */
using Vantri.Account;
using Vantri.Backend;

namespace Vantri.Lobby;

/// <summary>A form for a message to whoever runs the backend.</summary>
public sealed class ContactUsPanel : Page
{
    readonly TextField contactusName = new("Name", Theme.Field) { MaxLength = 100 };
    readonly TextField contactusEmail = new("Email", Theme.Field) { MaxLength = 254 };
    readonly TextField contactusSubject = new("Subject", Theme.Field) { MaxLength = 200 };
    readonly TextField contactusDescription = new("Description", Theme.Field, lines: 7) { MaxLength = 5000 };

    readonly UiHandler ui;

    public ContactUsPanel(UiHandler ui) : base("Contact us")
    {
        this.ui = ui;
        Body(
            Form.Lead("How can we help?", Form.Explanation("Tell us what happened, and at which table.")),
            new Node(),
            Form.Card(
                Form.Captioned("NAME", contactusName),
                Form.Captioned("EMAIL", contactusEmail),
                Form.Captioned("SUBJECT", contactusSubject),
                Form.Captioned("DESCRIPTION", contactusDescription),
                new Button("Send", Form.Submit) { Tapped = OnContactusSendBtnClicked }));
        // What one player typed must not be there for the next.
        ui.PlayerForgotten += ClearFields;
    }

    /// <summary>Empties the form of a message that has been sent, and shows the home screen to a player still in.</summary>
    public void Finish()
    {
        ClearFields();
        // While splashPanel is up no player is in, so the home screen must not open.
        if (!ui.splashPanel.Active) ui.ShowHome();
    }

    void ClearFields() => contactusName.Text = contactusEmail.Text = contactusSubject.Text = contactusDescription.Text = "";

    void OnContactusSendBtnClicked()
    {
        var (name, email) = (contactusName.Text, contactusEmail.Text);
        var (subject, description) = (contactusSubject.Text, contactusDescription.Text);
        // The checks follow the order of the fields and the first failure wins, so one message
        // shows at a time: an empty name with a malformed email gives just "Please enter name".
        // Null means that every check passed.
        var complaint = name == "" ? "Please enter name"
            : email == "" ? "Please enter email"
            : !EmailAddress.IsEmail(email) ? "Please enter valid email"
            : subject == "" ? "Please enter subject"
            : description == "" ? "Please enter description"
            : null;
        if (complaint is null) ApiHandler.inst.ContactUsApi(name, email, subject, description);
        else Toast.Show(complaint, Toast.Place.bottom);
    }
}
