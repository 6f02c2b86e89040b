using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>Another seat at the table: its badge in front of the backs of its cards.</summary>
public sealed class RummySeat : Node
{
    public const float CardWidth = 56;

    // Clockwise from the own place at the bottom.
    static readonly Vector2[] PlayerList_ref =
        [new(-858, -462), new(-760, 172), new(-490, 356), new(0, 440), new(490, 356), new(760, 172)];

    static readonly Art Fan = new(130, 110, canvas =>
    {
        for (var i = -2; i <= 2; i++) canvas.Art(CardArt.Back, i * 14, Math.Abs(i) * 3, CardWidth, degrees: i * 11);
    });

    readonly Picture cards = new Picture(Fan).Hidden();

    public RummySeat(Seat seat, int own, int seats)
    {
        var anchor = Anchor(seat.Number, own, seats);
        Position = PlayerList_ref[anchor];
        if (anchor != 0) Add(cards.At(anchor > 3 ? -108 : 108, 2));
        Badge = Add(new SeatBadge(seat, anchor == 0 ? 104 : 116, plateWidth: anchor == 0 ? 0 : 220));
    }

    public SeatBadge Badge { get; }

    /// <summary>Where on the screen the seat holds its cards.</summary>
    public Vector2 Holder => ToWorld(cards.Position);

    public bool HoldsCards { set => cards.Active = value; }

    /// <summary>Which of the six places a seat takes on the screen of the player in seat <paramref name="own"/>.</summary>
    public static int Anchor(int seat, int own, int seats)
    {
        int[] ring = seats switch { 2 => [0, 3], 4 => [0, 1, 3, 5], _ => [0, 1, 2, 3, 4, 5] };
        return ring[(seat - own + seats) % seats];
    }

    public void Show(Playerdetails player, bool showsTotal, bool isAway)
    {
        Badge.Detail = showsTotal ? $"Score : {player.Deal_Total}" : "";
        Badge.Dim(!player.IsPlaying ? $"{player.status}" : isAway ? "Away" : null);
        Badge.Skin = player.IsPlaying ? null : new Skin(Theme.Loss.Darker(0.3f), Skin.Round);
        HoldsCards = player is { IsPlaying: true, Cards.Count: > 0 };
    }
}
