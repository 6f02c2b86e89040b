/*
 * Lays out a seat's panel once in the constructor, mirrored by the side of the board, and restyles
 * it from then on through Show. Show sets each changing value from its arguments on every call, so
 * nothing from an earlier turn has to be undone. The lives keep their pictures and change only in
 * tint.
 */
using Vantri.Session;

namespace Vantri.Ludo;

/// <summary>A seat beside its corner of the board: picture in its turn ring, name, lives, moves left and dice.</summary>
public sealed class SeatPanel : Node
{
    readonly Skin resting, playing;
    readonly Picture[] lives;
    readonly Label moves = new(style: Theme.Caption, width: 210);

    public SeatPanel(Seat seat, int quarter, bool countsMoves) : base(508, 172)
    {
        var color = BoardLayout.Colors[quarter];
        // Quarters 0 and 1 get -1, which puts the badge at x = -168 and the dice at 188; the
        // others get the reverse.
        var outward = quarter < 2 ? -1 : 1;
        resting = new Skin(Theme.Night.Faded(0.55f), 40).Outlined(color.Faded(0.55f), 3);
        playing = new Skin(Brush.Vertical(color.Darker(0.3f), color.Darker(0.62f)), 40) { Shadow = 12, ShadowColor = color }
            .Outlined(Theme.White, 4);
        lives = [.. Enumerable.Range(0, LudoSeat.StartingLives).Select(_ => new Picture(Icons.Heart, 38))];
        moves.Active = countsMoves;
        Skin = resting;
        Badge = Add(new SeatBadge(seat, 116, plateWidth: 0, ring: color).At(outward * 168, 0));
        Add(new Column(4)
        {
            new Label(seat.Name, Theme.Body.Bold, width: 210),
            new Row(Theme.Tight).With(lives),
            moves,
        }.At(outward * -20, 0));
        Dice = Add(new DiceView(96).At(outward * -188, 0));
    }

    public SeatBadge Badge { get; }

    public DiceView Dice { get; }

    public void Show(LudoSeat player, bool hasTurn, bool isAway)
    {
        Skin = hasTurn ? playing : resting;
        Dice.Alpha = hasTurn ? 1 : 0.4f;
        Alpha = player.IsOut ? 0.45f : 1;
        // Being out wins over being away, so a player who is both reads "Left".
        Badge.Dim(player.IsOut ? "Left" : isAway ? "Away" : null);
        moves.Text = player.playerMoves == 1 ? "1 move" : $"{player.playerMoves} moves";
        foreach (var (index, heart) in lives.Index())
        {
            // With a playerLife of 2, hearts 0 and 1 are lit and later ones faded.
            heart.Tint = index < player.playerLife ? Theme.Loss : Theme.White.Faded(0.2f);
        }
    }
}
