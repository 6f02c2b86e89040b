namespace Vantri.Lobby;

/// <summary>A round button that shows an icon; its name is not drawn.</summary>
public sealed class IconButton(string name, Art icon) : Button(name, Theme.Round, icon, iconOnly: true);
