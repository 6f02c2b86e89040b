namespace Vantri.Lobby;

/// <summary>The two ways to a new profile picture, side by side.</summary>
public sealed class PictureButtons : Row
{
    public PictureButtons(float width) : base(Theme.Gap)
    {
        var style = Theme.Quiet.Sized((width - Theme.Gap) / 2, 96);
        Add(new Button("Choose photo", style, LobbyIcons.Camera) { Tapped = ProfilePhotoUploader.inst.PickImage });
        Add(new Button("Make avatar", style, Icons.Smile) { Tapped = UiHandler.inst.ClickOn_SelectAvtar });
    }
}
