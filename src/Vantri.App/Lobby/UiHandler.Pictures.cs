using Vantri.Protocol;

namespace Vantri.Lobby;

// The player's own picture, and pictures fetched from an address.
public sealed partial class UiHandler
{
    const float DownloadSeconds = 15;

    Routine? profileDownload;

    /// <summary>The picture that the lobby's screens show for the player.</summary>
    public Watched<Art> ProfilePicture { get; } = new(AvatarRender.DefaultPicture);

    public void Set_Profile_imgages(Art picture)
    {
        profileDownload?.Stop();
        ProfilePicture.Value = picture;
    }

    /// <summary>
    /// Shows the player's picture once it is here; until then the fallback, never the last player's. A player with no
    /// picture gets the saved avatar, or the default one.
    /// </summary>
    public void LoadProfilePicture(string url)
    {
        var avatar = AvatarRender.instance;
        var saved = avatar.LoadSavedPictures();
        Set_Profile_imgages(url == PlayerData.NoPicture ? saved : Portrait.dummyPic);
        profileDownload = Run(Download(url, picture =>
        {
            ProfilePicture.Value = picture.Face;
            if (picture.IsFullBody) avatar.wholeAvatarSprite.Value = picture.Whole;
        }));
    }

    /// <summary>
    /// Downloads a picture and hands over its face. A failure hands over nothing, so the fallback stays; a player who
    /// has no picture gets the default avatar's.
    /// </summary>
    public Routine DownloadImage(string url, Action<Art> place)
    {
        if (url == PlayerData.NoPicture) place(AvatarRender.DefaultPicture);
        return Run(Download(url, picture => place(picture.Face)));
    }

    /// <summary>Sends a request whose reply is a picture file, and hands the picture over if one comes in time.</summary>
    public IEnumerable<Wait> Fetch(WebRequest request, Action<PlayerPicture> place)
    {
        var reply = Device.Platform.Web.Send(request with { MaxReplyBytes = PictureLimits.MaxBytes });
        yield return Wait.Until(() => reply.IsCompleted, DownloadSeconds);
        if (reply is not { IsCompleted: true, Result: { Status: 200, Body: var file } }) yield break;

        var decoding = Device.Platform.Worker.Run(() => PlayerPicture.Decode(file, PictureLimits.MaxSide));
        yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.Result is { } picture) place(picture);
    }

    // The address may come from another player, so only the services' own pictures are asked for, for a limited time and a
    // limited size. Any other address leaves the default picture.
    IEnumerable<Wait> Download(string url, Action<PlayerPicture> place) =>
        PictureAddress.Served(url, Device.Platform.Settings) is { } address ? Fetch(new WebRequest("GET", address), place) : [];
}
