/*
 * Fetches texts for the information and help panels and sends the contact form. CmsPagesData posts
 * as a guest, whereas the other two use the ordinary Get and Post.
 */
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

// The information pages, the help page and the contact form.
public sealed partial class ApiHandler
{
    public void CmsPagesData(string name)
    {
        var request = backend.PostAsGuest("cms_page", ("attribute", name));
        backend.Send(new Exchange<CMS>(request, reply => Ui.informationPanel.Open(name, reply.data)) { Quiet = true });
    }

    public void Helpapi() => backend.Send(new Exchange<Help>(backend.Get("FAQ_detail"), reply =>
    {
        Ui.HelpPanel.Show(reply.data);
        Ui.HelpPanel.Open();
    }));

    public void ContactUsApi(string name, string email, string subject, string description)
    {
        var request = backend.Post("contact_us",
            ("name", name), ("email", email), ("subject", subject), ("description", description));
        // The reply's content is ignored: its success alone brings the toast, and Then passes
        // control to the panel's Finish.
        backend.Send(new Exchange<PlayerInfo>(request, _ => Toast.Show("Submitted", Toast.Place.bottom))
        {
            Then = (1, Ui.contactUsPanel.Finish),
        });
    }
}
