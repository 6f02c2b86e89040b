/*
 * Fills the home panel with rows of game tiles and adds the single TableList page that they all
 * open. Each tile's tap passes its own game to that page, which in turn gets the callback for
 * entering a table.
 */
using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>Puts the games on the home screen, each tile leading to that game's tables.</summary>
public static class TableLists
{
    const float Gap = HomePanel.Spacing;

    public static void AddTo(UiHandler ui, Action<TableEntry> enter)
    {
        var list = ui.mainCanvas.Add(new TableList(enter));
        ui.homePanel.Games.With(
            Tiles(350, (gameType.t_ludo, "Race the clock"), (gameType.s_ludo, "40 moves each")),
            Tiles(320,
                (gameType.pointsrummy, "One quick deal"),
                (gameType.poolrummy, "51, 101 or 201"),
                (gameType.rummydeals, "2 or 3 deals")),
            Tiles(320,
                (gameType.Texas_Hold_Em, "Two hole cards"),
                (gameType.Pot_Limit_Omaha, "Four hole cards"),
                (gameType.Omaha_Hi_Lo, "Split the pot")),
            Tiles(220, (gameType.callbreak, "Bid your tricks.\nSpades are trumps.")));

        Row Tiles(float height, params (gameType Game, string Blurb)[] games)
        {
            // Makes the tiles and the gaps between them fill the content width exactly. With a
            // width of 900 and a gap of 30, three tiles get 930 / 3 - 30 = 280 each, and 3 × 280 +
            // 2 × 30 = 900.
            var width = (Theme.Content + Gap) / games.Length - Gap;
            return new Row(Gap).With(games.Select(tile =>
                new GameTile(tile.Game, tile.Blurb, width, height) { Tapped = () => list.SelectedGame(tile.Game) }));
        }
    }
}
