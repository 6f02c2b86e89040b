using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>Puts the games on the home screen, each tile leading to that game's tables.</summary>
public static class TableLists
{
    public static void AddTo(UiHandler ui, Action<TableEntry> enter)
    {
        const float half = (Theme.Content - Theme.Gap) / 2, third = (Theme.Content - 2 * Theme.Gap) / 3;
        var list = ui.mainCanvas.Add(new TableList(enter));
        ui.homePanel.Games.With(
            new Row(Theme.Gap) { Tile(gameType.t_ludo, "Race the clock", half, 380), Tile(gameType.s_ludo, "40 moves each", half, 380) },
            new Row(Theme.Gap)
            {
                Tile(gameType.pointsrummy, "One quick deal", third, 340),
                Tile(gameType.poolrummy, "51, 101 or 201", third, 340),
                Tile(gameType.rummydeals, "2 or 3 deals", third, 340),
            },
            new Row(Theme.Gap)
            {
                Tile(gameType.Texas_Hold_Em, "Two hole cards", third, 340),
                Tile(gameType.Pot_Limit_Omaha, "Four hole cards", third, 340),
                Tile(gameType.Omaha_Hi_Lo, "Split the pot", third, 340),
            },
            Tile(gameType.callbreak, "Bid your tricks. Spades are trumps.", Theme.Content, 470));

        GameTile Tile(gameType game, string blurb, float width, float height) =>
            new(game, blurb, width, height) { Tapped = () => list.SelectedGame(game) };
    }
}
