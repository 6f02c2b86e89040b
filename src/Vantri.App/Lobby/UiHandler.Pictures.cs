using Vantri.Protocol;

namespace Vantri.Lobby;

// The player's own picture, and pictures fetched from an address.
public sealed partial class UiHandler
{
    const float DownloadSeconds = 15;

    Routine? profileDownload;

    /// <summary>The picture that the lobby's screens show for the player.</summary>
    public Watched<Art> ProfilePicture { get; } = new(Portrait.dummyPic);

    public void Set_Profile_imgages(Art picture) => ProfilePicture.Value = picture;

    /// <summary>Shows the player's picture once it is here; until then the fallback, never the last player's.</summary>
    public void LoadProfilePicture(string url)
    {
        profileDownload?.Stop();
        Set_Profile_imgages(Portrait.dummyPic);
        profileDownload = DownloadImage(url, Set_Profile_imgages);
    }

    /// <summary>Downloads a picture and hands it over. A failed download hands over nothing, so the fallback stays.</summary>
    public Routine DownloadImage(string url, Action<Art> place) => Run(Download(url, place));

    // The address may come from another player, so only the web is asked, for a limited time and a limited size.
    IEnumerable<Wait> Download(string url, Action<Art> place)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https")) yield break;
        var reply = Device.Platform.Web.Send(new WebRequest("GET", address) { MaxReplyBytes = PictureLimits.MaxBytes });
        yield return Wait.Until(() => reply.IsCompleted, DownloadSeconds);
        if (reply is not { IsCompleted: true, Result: { Status: 200, Body: var file } }) yield break;
        if (Art.Decode(file, PictureLimits.MaxSide) is { } picture) place(picture);
    }
}
