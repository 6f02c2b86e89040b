namespace Vantri.Lobby;

/// <summary>An icon on a disc of its own colour, faded.</summary>
sealed class Emblem : Node
{
    readonly Picture picture;

    public Emblem(Art icon, SKColor color, float side) : base(side, side)
    {
        picture = Add(new Picture(icon, side * 0.56f));
        Show(icon, color);
    }

    public void Show(Art icon, SKColor color) =>
        (picture.Art, picture.Tint, Skin) = (icon, color, new Skin(color.Faded(0.15f), Skin.Round));
}
