/*
 * Shows one backend text at a time on a single reused page. Open picks the title and emblem by
 * name, cleans the text, scrolls back to the top and only then shows the page.
 */
using Vantri.Account;
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>One of the backend's three texts: about us, the privacy policy or the terms.</summary>
public sealed class InformationPanel : Page
{
    public const string AboutUs = "aboutus", Privacy = "privacy_policy", Terms = "terms_conditions";

    readonly ScrollList list;
    readonly Node heading = new(320, 360);
    readonly Label text = new(style: Theme.Body.Left, width: Theme.Field.Width, lines: 0);

    public InformationPanel() : base("")
    {
        list = new ScrollList(Width, Top - Bottom, Theme.Gap, Theme.Gap);
        list.Content.With(heading, Form.Card(text));
        Body(list);
    }

    public void Open(string name, CMS_Data page)
    {
        (Title, var emblem) = name switch
        {
            AboutUs => ("About us", new Picture(Brand.Emblem, 280)),
            Privacy => ("Privacy policy", Form.Medal(LobbyIcons.Lock)),
            _ => ("Terms & conditions", Form.Medal(LobbyIcons.Document)),
        };
        heading.Clear();
        heading.Add(emblem);
        // Tags go first, then the entities, then the blank ends, so a text of markup alone such as
        // "<p>&nbsp;</p>" ends up empty and gets the placeholder.
        var words = HtmlTagRemover.RemoveHTMLTags(page.text).Replace("&nbsp;", "\n").Trim();
        text.Text = words == "" ? "This page has no text yet." : words;
        list.ScrollToTop();
        Open();
    }
}
