/*
 * Builds the settings menu once, in the constructor. The two switch rows show SoundManager's
 * watched values and send their taps back to it, while the other rows go through UiHandler. The
 * social buttons depend on the addresses in the platform settings, which are read at that time.
 */
namespace Vantri.Lobby;

/// <summary>The two switches, the ways to help and information, and those social pages that have an address.</summary>
public sealed class SettingPanel : Page
{
    public SettingPanel(UiHandler ui) : base("Settings")
    {
        var sound = SoundManager.inst;
        // Sound takes a number, so its row passes the opposite of the present state: 0 while on, 1
        // while off. ChatCheck flips its own value.
        var body = Body(
            Section("AT THE TABLE"),
            new Menu
            {
                { Icons.SoundOn, "Sound", sound.IsSoundOn, () => sound.Sound(sound.IsSoundOn.Value ? 0 : 1) },
                { Icons.ChatOn, "Chat", sound.isChatOn, sound.ChatCheck },
            },
            Section("SUPPORT"),
            new Menu
            {
                { LobbyIcons.Question, "Help", ui.HelpBtnClicked },
                { LobbyIcons.Mail, "Contact us", () => ui.contactUsPanel.Open() },
            },
            Section("VANTRI"),
            new Menu
            {
                { Icons.Info, "About us", () => ui.CmsPages(InformationPanel.AboutUs) },
                { LobbyIcons.Lock, "Privacy policy", () => ui.CmsPages(InformationPanel.Privacy) },
                { LobbyIcons.Document, "Terms & conditions", () => ui.CmsPages(InformationPanel.Terms) },
                { LobbyIcons.Share, "Share the app", ui.ShareApp },
            });

        var links = Device.Current.Platform.Settings.Links;
        var social = new Row(Theme.Gap);
        Offer("Telegram", LobbyIcons.Send, links.Telegram);
        Offer("YouTube", LobbyIcons.Video, links.Youtube);
        Offer("Instagram", LobbyIcons.Camera, links.Instagram);
        // Checked after the offers, so that with no address set the heading is left out too.
        if (social.Children.Count > 0) body.With(Section("FOLLOW US"), social);

        void Offer(string name, Art icon, Uri? page)
        {
            if (page is not null) social.Add(new Button(name, Theme.Quiet.Sized(317), icon) { Tapped = () => ui.OpenLink(page) });
        }
    }
}
