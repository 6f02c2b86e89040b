/*
 * Shows one table's facts, its seats and the state of the search. Open comes first: it fills in
 * the table's facts and makes the screen visible. ShowSearch, ShowFull and ShowStarted then go
 * through Show, which sets the message and whether the player may leave, while ShowSeats redraws
 * the tiles when the occupants change. The class doesn't hide itself again, so its owner must.
 */
using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>Where a table's players see each other arrive, for every game.</summary>
public sealed class WaitingRoom : Backdrop
{
    public const string QuitWarning = "You will lose your entry fees if you quit now.";

    readonly Picture banner = new(null, Theme.Content, 460) { Crop = 44 };
    readonly Label title = new(style: Theme.Title, width: Theme.Content);
    readonly Label variant = new(style: Theme.Body.In(Theme.Muted));
    readonly Label message = new(style: Theme.Heading, width: 920, lines: 2);
    readonly Label hint = new(style: Theme.Caption, width: 920, lines: 2);
    readonly Stat fee = new("Entry fee", width: 300, skin: Theme.Well), pot = new("Pot", width: 300, skin: Theme.Well);
    readonly Column seats = new(Theme.Gap);
    readonly Button leave;
    /// <summary>
    /// What the tiles show now: occupant, name and whether the seat is the player's own. Tuples
    /// compare by value, which lets ShowSeats detect a change.
    /// </summary>
    List<(Occupant, string, bool)> shown = [];

    public WaitingRoom(Action leave)
    {
        Active = false;
        this.leave = new Button("Leave", Theme.Quiet) { Tapped = leave };
        this.With(
            banner.At(0, 680),
            new Column(Theme.Tight) { title, variant }.At(0, 360),
            new Row(Theme.Gap) { fee, pot }.At(0, 215),
            seats.At(0, -185),
            new Column(Theme.Snug) { message, hint }.At(0, -620),
            this.leave.At(0, -820));
    }

    /// <summary>
    /// Forgets the seats last shown, so that the next ShowSeats draws its tiles even if they equal
    /// the previous table's. Poker hides the pot.
    /// </summary>
    public void Open(TableEntry entry)
    {
        (banner.Art, title.Text) = (GameArt.Of(entry.Game), entry.Game.Title);
        variant.Text = entry.Variant == "" ? $"{entry.max_Players} players" : $"{entry.max_Players} players  ·  {entry.Variant}";
        (fee.Value.Text, pot.Value.Text, pot.Active) = ($"₹ {entry.Entry_fees}", $"₹ {entry.Pot}", !entry.Game.IsPoker);
        hint.Text = entry.Game.IsPoker
            ? "Poker has no bots: it starts when players fill every seat."
            : "Bots take the seats that are empty at 30.";
        (Active, shown) = (true, []);
    }

    /// <summary>
    /// With 12 the message reads "Searching opponents 12"; null leaves the number out.
    /// </summary>
    public void ShowSearch(int? secondsLeft) =>
        Show(secondsLeft is null ? "Searching opponents..." : $"Searching opponents {secondsLeft}", canLeave: true);

    public void ShowFull() => Show("The table is full. Get ready!", canLeave: true, withHint: false);

    public void ShowStarted() => Show(QuitWarning, canLeave: false, withHint: false);

    public void ShowSeats(IReadOnlyList<Seat> all, int? own)
    {
        // The picture isn't compared, since SeatBadge watches it and updates by itself.
        var occupants = all.Select(seat => (seat.Occupant, seat.Name, seat.Number == own)).ToList();
        if (occupants.SequenceEqual(shown)) return;
        shown = occupants;
        seats.Clear();
        var tiles = all.Select(seat => Tile(seat, isOwn: seat.Number == own));
        // Four seats make two rows of two; other counts go in threes, so that five make rows of
        // three and two.
        seats.With(tiles.Chunk(all.Count == 4 ? 2 : 3).Select(row => new Row(Theme.Gap).With(row)));
    }

    void Show(string text, bool canLeave, bool withHint = true)
    {
        (message.Text, hint.Active, leave.Enabled) = (text, withHint, canLeave);
        // Escape must follow the button: clearing only one would leave the other way out open.
        Back = canLeave ? leave.Tapped : null;
    }

    static Node Tile(Seat seat, bool isOwn)
    {
        if (seat.Occupant == Occupant.Nobody)
        {
            return new Node(300, 280, Theme.Well.Outlined(Theme.White.Faded(0.1f)))
            {
                new Spinner(150).At(0, 36),
                new Picture(Icons.User, 72) { Tint = Theme.Muted }.At(0, 36),
                new Label("Waiting…", Theme.Caption).At(0, -88),
            };
        }

        // A plate width of 0 hides the badge's own plate, because the tile writes the name itself.
        return new Node(300, 280, isOwn ? Theme.Panel.Outlined(Theme.Gold, 3) : Theme.Panel)
        {
            new SeatBadge(seat, 150, plateWidth: 0).At(0, 44),
            new Label(seat.Name, Theme.Body.Bold, width: 270).At(0, -64),
            new Label(isOwn ? "You" : seat.IsBot ? "Bot" : "Player", Theme.Caption).At(0, -106),
        };
    }
}
