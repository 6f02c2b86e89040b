namespace Vantri.Lobby;

/// <summary>The player's own picture, kept up to date. Make one for a screen that lives as long as the app.</summary>
public sealed class OwnPortrait : Node
{
    public OwnPortrait(float side) : base(side, side)
    {
        var portrait = Add(new Portrait(side, Theme.Gold));
        UiHandler.inst.ProfilePicture.Watch(picture => portrait.Art = picture);
    }
}
