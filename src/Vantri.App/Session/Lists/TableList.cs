/*
 * Shows the tables of whichever game was selected last; one page serves all games. SelectedGame
 * stores the game, fills the heading and calls Filter, which rebuilds both the filter buttons and
 * the rows. Rows ask PlayersAt for their simulated player count, which is kept in a dictionary
 * until DisplayRandPlayers empties it and refreshes the rows.
 */
using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>The tables of one game, with a filter by the number of seats.</summary>
public sealed class TableList : Page
{
    readonly Picture banner = new(null, 330, 250) { Crop = 28 };
    readonly Label about = new(style: Theme.Caption.Left.In(Theme.White), width: 598, lines: 6);
    readonly Row filters = new(Theme.Snug);
    readonly RowList<TableEntry> tables;
    readonly Dictionary<TableEntry, int> online = [];
    gameType game;

    public TableList(Action<TableEntry> enter) : base("")
    {
        tables = new RowList<TableEntry>(Width, 1330, TableRow.Pitch, () => new TableRow(enter, PlayersAt));
        this.With(
            new WalletChip().At(355, HeaderY),
            new Row(Theme.Gap, Theme.Gap, skin: Theme.Panel) { banner, about }.At(0, 640),
            filters.At(0, 425),
            tables.At(0, Bottom + tables.Height / 2));
        WhileShown(DisplayRandPlayers);
    }

    public void SelectedGame(gameType selected)
    {
        game = selected;
        (Title, banner.Art, about.Text) = (game.Title, GameArt.Of(game), About(game));
        // Filter reads the game field, so it runs after the field is set; 0 drops any seat filter
        // left from the game before.
        Filter(seats: 0);
        Open();
    }

    /// <param name="seats">0 shows every table.</param>
    void Filter(int seats)
    {
        // The counts offered as buttons, with 0 standing for all tables. Callbreak gets that one
        // alone.
        int[] offered = game.IsLudo ? [0, 2, 4] : game == gameType.callbreak ? [0] : [0, 2, 4, 6];
        filters.Clear();
        // The buttons are made anew on each call, because the chosen one differs only by the style
        // it is built with. A tap calls Filter again with its own count.
        filters.With(offered.Select(count =>
            new Button(count == 0 ? "All tables" : $"{count} players", count == seats ? Theme.ChosenTab : Theme.Tab)
            {
                Tapped = () => Filter(count),
            }));
        tables.Refill([.. TableEntry.All.Where(entry => entry.Game == game && (seats == 0 || entry.max_Players == seats))]);
    }

    /// <summary>
    /// Draws a figure on first request and then repeats it, so a row that is shown again between
    /// two refreshes keeps its number.
    /// </summary>
    int PlayersAt(TableEntry entry) =>
        online.TryGetValue(entry, out var players)
            ? players
            : online[entry] = DisplayDummyOnlinePlayers.AtTable(entry.Entry_fees);

    IEnumerable<Wait> DisplayRandPlayers()
    {
        while (true)
        {
            // The old figures must go before the rows are refreshed, or PlayersAt would hand them
            // out again.
            online.Clear();
            tables.RefreshRows();
            yield return Wait.Seconds(DisplayDummyOnlinePlayers.RefreshSeconds);
        }
    }

    static string About(gameType game) => game switch
    {
        gameType.t_ludo =>
            "Every step scores 1, a capture 11 and a pawn home 51. The highest score wins when the clock runs out.",
        gameType.s_ludo => "40 moves each. Pawns carry their points: a capture steals them, and reaching home multiplies them.",
        gameType.pointsrummy =>
            "One deal of 13 cards. Declare first and every point in the other hands pays you. The fee is your stake.",
        gameType.poolrummy =>
            "Points add up from deal to deal. Reach the limit and you are out; the last player in takes the pot.",
        gameType.rummydeals => "A fixed number of deals. The best total after the last one takes the pot.",
        gameType.callbreak => "Two rounds of 13 tricks. Bid what you will win and make your bid; spades are trumps.",
        _ => "Poker needs other players: there are no bots. "
            + "Amounts at the table are chips, and only a two-seat hand that ends in a fold pays.",
    };
}
