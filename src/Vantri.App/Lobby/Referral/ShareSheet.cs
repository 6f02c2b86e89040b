/*
 * Shows an invitation text with one button to copy it and one to send it through a messaging link.
 * Open sets the text and the order of the buttons; both buttons close the sheet and then use the
 * text still held by the label.
 */
namespace Vantri.Lobby;

/// <summary>Shows an invitation, and copies it or hands it to the messaging app's link.</summary>
sealed class ShareSheet : Sheet
{
    const string MessagingLink = "https://wa.me/?text=";

    readonly Label invitation = new(style: Theme.Body.Left, width: 776, lines: 20);
    readonly Button copy, send;

    public ShareSheet(UiHandler ui) : base("Invite a friend")
    {
        copy = new Button("Copy invitation", Theme.Secondary.Sized(840), LobbyIcons.Copy) { Tapped = Copy };
        send = new Button("Send on WhatsApp", Theme.Positive.Sized(840), Icons.ChatOn) { Tapped = Send };
        Box.With(new Column(padding: 32, skin: Theme.Well) { invitation }, copy, send);
        // Takes an open invitation off the screen when its player is forgotten.
        ui.PlayerForgotten += Close;

        void Send()
        {
            Close();
            // Escaping keeps the text within one query value: "you & me" becomes "you%20%26%20me",
            // where a bare & would end it.
            ui.OpenLink(new Uri(MessagingLink + Uri.EscapeDataString(invitation.Text)));
        }
    }

    /// <param name="toMessagingApp">Whether sending is offered above copying.</param>
    public void Open(string text, bool toMessagingApp)
    {
        // The button brought to the front below becomes the last in the box, and so the lower one.
        invitation.Text = text;
        (toMessagingApp ? copy : send).BringToFront();
        Open();
    }

    void Copy()
    {
        Close();
        Scene.Clipboard.Text = invitation.Text;
        Toast.Show("Invitation copied!");
    }
}
