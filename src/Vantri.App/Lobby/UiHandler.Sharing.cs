/*
 * Composes the invitation for the share sheet and opens web links in the browser. Both ways of
 * sharing go through Share, which puts the site's address on a last line.
 */
namespace Vantri.Lobby;

// The invitation, and links that leave the app.
public sealed partial class UiHandler
{
    const string Invitation =
        "अरे Vantri join नहीं किया? तो अभी करो और खेलो मेरे जैसे free cash games, "
        + "बड़े tournaments और पहले deposit पर पाओ 20% तक के reward 😍🎲 \n\n"
        + "🎁 तो काल करे सो आज कर, आज करे सो अब, \nDownload करो\u00A0 Vantri और जीतो असली money हर वक़्त 🎁 \n\n"
        + "📩 यह exclusive invite use करो और 10 लाख तक के इनाम जीतो\n\nDownload Now👇";

    ShareSheet shareSheet => field ??= mainCanvas.Add(new ShareSheet(this));

    public void ShareOnWhatsApp() => Share(Invitation, toMessagingApp: true);

    public void ShareApp() => Share(Invitation + ".", toMessagingApp: false);

    /// <summary>Opens a web page in the system's browser; any other kind of address is refused.</summary>
    public void OpenLink(Uri address)
    {
        // The scheme is tested first, so other addresses never reach Browse; a refusal and a
        // failed launch show the same toast.
        if (!IsOnTheWeb(address) || !Device.Platform.Browse(address)) Toast.Show("The link could not be opened.");
    }

    static bool IsOnTheWeb(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    /// <summary>
    /// With no site set, the address adds nothing and the text ends in a line break.
    /// </summary>
    void Share(string text, bool toMessagingApp) =>
        shareSheet.Open($"{text}\n{Device.Platform.Settings.Links.Site?.AbsoluteUri}", toMessagingApp);
}
