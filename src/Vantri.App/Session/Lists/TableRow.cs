/*
 * Displays one table entry at a time and can be given another by calling Show again. The
 * constructor builds the fixed layout once, and Show only replaces the texts and the stored Entry,
 * which the Play button hands to the enter callback.
 */
namespace Vantri.Session;

/// <summary>One table of a list: its seats, what it pays and the button that enters it for its fee.</summary>
public sealed class TableRow : ListRow<TableEntry>
{
    public const float Pitch = 184;

    readonly Label seats = new(style: Theme.Heading), variant = new(style: Theme.Caption.Left, width: 400);
    readonly Label stakes = new(style: Theme.Heading.Left.In(Theme.Gold), width: 400);
    readonly Label online = new(style: Theme.Caption.Left.In(Theme.Gain), width: 400);
    readonly Func<TableEntry, int> playersAt;

    public TableRow(Action<TableEntry> enter, Func<TableEntry, int> playersAt)
        : base(Theme.Content, Pitch - Theme.Snug, Theme.Panel)
    {
        this.playersAt = playersAt;
        // Reads Entry when tapped, not when built, so the button enters the table that the row
        // shows at that moment.
        Play = new Button("", Theme.Positive.Sized(290, 104)) { Tapped = () => enter(Entry) };
        this.With(
            new Node(164, 124, Theme.Well)
            {
                new Row(Theme.Tight) { new Picture(Icons.Users, 52) { Tint = Theme.Muted }, seats },
            }.At(-396, 0),
            new Column(align: Align.Start) { stakes, variant, online }.At(-88, 0),
            Play.At(331, 0));
    }

    /// <summary>
    /// Null until the first Show, which must come before a tap on Play.
    /// </summary>
    public TableEntry Entry { get; private set; } = null!;

    public Button Play { get; }

    /// <summary>
    /// The kinds of game are matched in order: points rummy has to stand before the general rummy
    /// case, which would otherwise show its pot.
    /// </summary>
    public override void Show(TableEntry entry)
    {
        Entry = entry;
        seats.Text = $"{entry.max_Players}";
        // No bots sit at poker tables, so a made-up figure would promise players who may not come.
        online.Active = !entry.Game.IsPoker;
        online.Text = online.Active ? $"{playersAt(entry)} online (simulated)" : "";
        Play.Text = $"Play {Money.Rupees(entry.Entry_fees)}";
        (stakes.Text, variant.Text) = entry.Game switch
        {
            gameType.pointsrummy => (entry.Variant, "The fee is your stake"),
            { IsRummy: true } => ($"Pot {Money.Rupees(entry.Pot)}", entry.Variant),
            { IsPoker: true } => ("1000 chips", "Blinds 10 / 20"),
            _ => ($"Prize {Money.Rupees(entry.Win_Amount)}", $"Pot {Money.Rupees(entry.Pot)}"),
        };
    }
}
