using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>
/// A seat's line in a result: its place, picture and name, then the cells that the game adds. A winner's is golden.
/// </summary>
public sealed class ResultRow : Row
{
    static readonly Skin Won = new Skin(Brush.Diagonal(Theme.Saffron.Faded(0.42f), Theme.Gold.Faded(0.12f)), 28)
        .Outlined(Theme.Gold, 3);
    static readonly Skin Own = Theme.Well.Outlined(Theme.White.Faded(0.45f));

    /// <param name="place">Written before the picture; empty for none.</param>
    public ResultRow(Seat seat, bool isOwn, bool won, string place = "", float nameWidth = 360, float side = 88)
        : base(Theme.Snug, Theme.Snug, skin: won ? Won : isOwn ? Own : Theme.Well)
    {
        if (place != "") Add(new Label(place, Theme.Heading.In(won ? Theme.Gold : Theme.Muted), width: 56));
        var portrait = Add(new Portrait(side, won ? Theme.Gold : Theme.White));
        seat.Picture.Watch(picture => portrait.Art = picture);
        if (won)
        {
            var crown = new Picture(Icons.Crown, side * 0.5f) { Tint = Theme.Gold, Rotation = 28 };
            portrait.Add(crown.At(-side * 0.32f, side * 0.48f));
        }

        Add(new Label(isOwn ? $"{seat.Name} (you)" : seat.Name, Theme.Body.Bold.Left, nameWidth));
    }
}
