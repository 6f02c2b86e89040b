using System.Text;
using Microsoft.Extensions.Logging;
using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>Has an avatar drawn, uploads it, and keeps its two pictures on the device for the account that made them.</summary>
public sealed class AvatarRender : Manager
{
    const string HalfBody = "HalfBody.png", FullBody = "FullBody.png", Maker = "AvatarMaker.txt";

    readonly UiHandler uihandler = UiHandler.inst;

    public AvatarRender() => uihandler.PlayerForgotten += StopRoutines;

    public static AvatarRender instance => Device.Current.Get<AvatarRender>();

    /// <summary>Shows a player who has no picture, nor an avatar saved on this device.</summary>
    public static Art DefaultPicture => LobbyArt.defaultAvatarHalf;

    public Watched<Art> wholeAvatarSprite { get; } = new(LobbyArt.defaultAvatarSP);

    IFiles Files => Device.Platform.Files;

    // Another backend gives the same number to somebody else, but not at the same moment.
    byte[] SignedIn => Encoding.UTF8.GetBytes($"{Store.Number("user_id")} {Store.Text("FirstLoginDay")}");

    bool SavedAreOwn => Files.Read(Maker) is { } maker && maker.SequenceEqual(SignedIn);

    public void LoadAvatarRederer(string avatarUrl) => Run(StartLoading(avatarUrl));

    /// <summary>Asks the avatar service for a model's picture; a failure hands over nothing.</summary>
    public IEnumerable<Wait> Draw(string avatarUrl, Action<PlayerPicture> place) =>
        uihandler.Fetch(new AvatarRenderRequest { model = avatarUrl }.ToWeb(Device.Platform.Settings.Avatar), place);

    /// <summary>Takes up the signed-in player's saved full-body picture, and gives the half-body one; the default avatar's without.</summary>
    public Art LoadSavedPictures()
    {
        wholeAvatarSprite.Value = LoadSprite(FullBody) ?? LobbyArt.defaultAvatarSP;
        return LoadSprite(HalfBody) ?? DefaultPicture;
    }

    public void DeleteSavedPictures()
    {
        if (!SavedAreOwn) return;
        foreach (var file in (string[])[HalfBody, FullBody, Maker]) Files.Delete(file);
    }

    Art? LoadSprite(string fileName) =>
        SavedAreOwn && Files.Read(fileName) is { } png ? Art.Decode(png, PictureLimits.MaxSide) : null;

    IEnumerable<Wait> StartLoading(string avatarUrl)
    {
        uihandler.loadingCanvas.Active = true;
        PlayerPicture? render = null;
        yield return Wait.For(Draw(avatarUrl, picture => render = picture));
        if (render is null)
        {
            Log.LogWarning("Failed");
            Toast.Show("The avatar could not be drawn.");
        }
        else
        {
            yield return Wait.For(Completed(render));
        }

        uihandler.loadingCanvas.Active = false;
    }

    IEnumerable<Wait> Completed(PlayerPicture render)
    {
        var encoding = Device.Platform.Worker.Run(() => (Half: render.Face.ToPng(), Full: render.Whole.ToPng()));
        yield return Wait.Until(() => encoding.IsCompleted);
        Scene.Guard(() => Save(encoding.Result.Half, encoding.Result.Full));
        wholeAvatarSprite.Value = render.Whole;
        uihandler.Set_Profile_imgages(render.Face);
        ApiHandler.inst.UploadImageApi(render, encoding.Result.Full, isAvatar: true);
        uihandler.Avatr_Panel.Close();
    }

    // While the pictures are replaced they belong to nobody, so that a kill cannot leave them with the wrong account.
    void Save(byte[] half, byte[] full)
    {
        Files.Delete(Maker);
        Files.Write(HalfBody, half);
        Files.Write(FullBody, full);
        Files.Write(Maker, SignedIn);
    }
}
