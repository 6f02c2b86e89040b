/*
 * Shows one game's ranking. Picking a game in the dropdown only sends a request; Show takes the
 * players, splits them between the podium and the row list, and moves the dropdown. Both parts
 * draw their portraits from one picture shelf, which is cleared before each new ranking.
 */
using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>One game's leaderboard: the first three on the podium, the rest in a list.</summary>
public sealed class TopListPanel : TabPage
{
    /// <summary>
    /// Holds display titles, not the raw game names. The dropdown's indices point into this list,
    /// and Show looks games up by the same titles.
    /// </summary>
    static readonly List<string> Games = new List<string>
    {
        GameNames.TimerLudo, GameNames.StrategyLudo, GameNames.CallBreak,
        GameNames.PoolRummy, GameNames.PointRummy, GameNames.RummyDeals,
        GameNames.PotLimitOmaha, GameNames.OmahaHiLo, GameNames.TexasHoldEm,
    }.ConvertAll(GameNames.Title);

    readonly PictureShelf pictures = PictureShelf.OfPlayers();
    readonly Dropdown dropdown = new(Games, Theme.Quiet.Sized(Theme.Content, 96), Theme.Dialog);
    readonly Podium podium;
    readonly RowList<(int Place, LeaderboardData Player)> list;
    /// <summary>
    /// Index of the game now on show, which HandleDropdown puts back after a pick.
    /// </summary>
    int listed;

    public TopListPanel(UiHandler ui) : base(ui, "Leaderboard", NavigationBar.Tab.Leaders)
    {
        podium = new Podium(pictures);
        dropdown.Changed = HandleDropdown;
        list = new RowList<(int, LeaderboardData)>(Width, 6 * PlaceRow.Pitch, PlaceRow.Pitch, () => new PlaceRow(pictures))
        {
            EmptyState = new Notice(Icons.Trophy, "There is room on this board", "Play this game to take a place on it."),
        };
        Body(dropdown, podium, list);
    }

    public void Show(string game, IReadOnlyList<LeaderboardData> players)
    {
        // An unknown title gives -1 from IndexOf, which becomes 0, the first game.
        dropdown.Selected = listed = Math.Max(0, Games.IndexOf(game));
        pictures.Clear();
        podium.Show(players);
        // Places are numbered before the skip, so the first row reads 4. With three players or
        // fewer the list is empty.
        list.Refill([.. players.Select((player, index) => (index + 1, player)).Skip(Podium.Places)]);
    }

    // The dropdown names the game whose players are listed, so it moves on only with the reply.
    void HandleDropdown(int valuee)
    {
        dropdown.Selected = listed;
        ApiHandler.inst.LeaderboardApi(Games[valuee]);
    }

    sealed class PlaceRow : ListRow<(int Place, LeaderboardData Player)>
    {
        /// <summary>
        /// Distance from row to row; the row itself is Theme.Snug shorter, which leaves the gap.
        /// </summary>
        public const float Pitch = 132;

        readonly PictureShelf pictures;
        readonly Portrait portrait = new(88);
        readonly Label place = new(style: Theme.Heading.In(Theme.Muted), width: 96);
        readonly Label name = new(style: Theme.Body.Bold.Left, width: 480);
        readonly Label points = new(style: Theme.Heading.Right.In(Theme.Gold), width: 200);

        public PlaceRow(PictureShelf pictures) : base(Theme.Content, Pitch - Theme.Snug, Theme.Panel)
        {
            this.pictures = pictures;
            Add(new Row(Theme.Gap) { place, portrait, name, points }.At(-Theme.Tight, 0));
        }

        /// <summary>
        /// Overwrites each label and the portrait, so nothing of an earlier entry remains. The
        /// player must not be null here, unlike on the podium.
        /// </summary>
        public override void Show((int Place, LeaderboardData Player) entry)
        {
            (place.Text, name.Text, points.Text) = ($"{entry.Place}", entry.Player.username, $"{entry.Player.points}");
            pictures.Fill(portrait, entry.Player.profile_image);
        }
    }
}
