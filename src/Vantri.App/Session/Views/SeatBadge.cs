using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>A seat's picture inside its turn ring, with a plate below for the name and one more line.</summary>
public sealed class SeatBadge : Node
{
    static readonly Skin PlateSkin = new Skin(Theme.Night.Faded(0.88f), 22).Outlined(Theme.White.Faded(0.18f));

    readonly Label away, detail;
    readonly Column plate;

    /// <param name="plateWidth">0 leaves the plate out, for a view that writes the name itself.</param>
    public SeatBadge(Seat seat, float side = 132, float plateWidth = 210, SKColor? ring = null) : base(side, side)
    {
        TurnBar = Add(new TurnBar(side + 28));
        Portrait = Add(new Portrait(side, ring));
        seat.Picture.Watch(picture => Portrait.Art = picture);
        away = Add(new Label("Away", Theme.Caption.Bold.In(Theme.White)) { Active = false });
        plate = Add(new Column(padding: 6, skin: PlateSkin, width: plateWidth)
        {
            new Label(seat.Name, Theme.Caption.Bold.In(Theme.White), plateWidth - 24),
            (detail = new Label(style: Theme.Caption.Bold.In(Theme.Gold), width: plateWidth - 24).Hidden()),
        });
        plate.Active = plateWidth > 0;
    }

    public TurnBar TurnBar { get; }

    public Portrait Portrait { get; }

    /// <summary>The plate's second line, such as a stack or a score; empty for none.</summary>
    public string Detail { get => detail.Text; set => (detail.Text, detail.Active) = (value, value != ""); }

    /// <summary>Dims the picture behind a word, such as "Away" or "Left"; null shows it plainly.</summary>
    public void Dim(string? word)
    {
        (away.Text, away.Active) = (word ?? "", word is not null);
        Portrait.Alpha = word is null ? 1 : 0.25f;
    }

    protected override void Layout() => plate.Position = new Vector2(0, 4 - (Height + plate.Height) / 2);
}
