/*
 * Opens the gallery picker and runs Upload for each path it hands back. The file is read, decoded
 * and turned into PNG on the worker while the loading canvas is up. A good picture closes the
 * picker and goes to ApiHandler; a refused one leaves the picker open for another try.
 */
using Microsoft.Extensions.Logging;
using Vantri.Backend;

namespace Vantri.Lobby;

/// <summary>Lets the player pick a photo, and uploads it upright and scaled down.</summary>
public sealed class ProfilePhotoUploader : Manager
{
    readonly UiHandler ui = UiHandler.inst;

    public ProfilePhotoUploader() => ui.PlayerForgotten += StopRoutines;

    public static ProfilePhotoUploader inst => Device.Current.Get<ProfilePhotoUploader>();

    public void PickImage() => ui.galleryPicker.Open(path => Run(Upload(path)));

    IEnumerable<Wait> Upload(string path)
    {
        var gallery = Device.Platform.Gallery;
        var loading = Device.Platform.Worker.Run(() =>
            PlayerPicture.Decode(gallery.Read(path)) is { } picture ? (Picture: picture, Png: picture.Whole.ToPng()) : default);
        ui.loadingCanvas.Active = true;
        yield return Wait.Until(() => loading.IsCompleted);
        ui.loadingCanvas.Active = false;

        // A refused file yields the default tuple, whose null Picture fails this pattern.
        if (loading.Result is (not null, _) photo)
        {
            ui.galleryPicker.Close();
            ApiHandler.inst.UploadImageApi(photo.Picture, photo.Png, isAvatar: false);
        }
        else
        {
            Log.LogWarning("Couldn't load texture from {Path}", path);
            Toast.Show("That file is no picture, or it is too large.", time: Toast.Time.twoSecond);
        }
    }
}
