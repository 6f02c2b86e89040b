/*
 * Shows the totals of games played, won and lost above a list with one row for each game. The
 * caller passes a whole GameHistoryData to Show, which sets the totals and refills the list; each
 * GameRow then words and colours its own game.
 */
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Lobby;

/// <summary>The games that the player has played, under the totals.</summary>
public sealed class GameHistoryPanel : Page
{
    readonly Stat gamesPlayedTxt = Figures.Of("Games played");
    readonly Stat winHistoryTxt = Figures.Of("Won"), lossHistoryTxt = Figures.Of("Lost");
    readonly RowList<GameDetail> list;

    public GameHistoryPanel() : base("Game history")
    {
        (winHistoryTxt.Value.Color, lossHistoryTxt.Value.Color) = (Theme.Gain, Theme.Loss);
        list = new RowList<GameDetail>(Width, 1572, GameRow.Pitch, () => new GameRow())
        {
            EmptyState = new Notice(Icons.Clock, "No games yet", "Take a seat at any table, and the result will be kept here."),
        };
        Body(new Figures(gamesPlayedTxt, winHistoryTxt, lossHistoryTxt), list);
    }

    public void Show(GameHistoryData history)
    {
        // The totals are the texts in the data, not counted from the list below, so the two can
        // differ.
        gamesPlayedTxt.Value.Text = history.total_game_played;
        winHistoryTxt.Value.Text = history.total_win;
        lossHistoryTxt.Value.Text = history.total_loss;
        list.Refill(history.game_detail);
    }

    sealed class GameRow : ListRow<GameDetail>
    {
        public const float Pitch = 156;

        readonly Label game = new(style: Theme.Body.Bold.Left, width: 600), result = new(style: Theme.Body.Left, width: 600);
        readonly Label rank = new(style: Theme.Body.Bold.In(Theme.Gold), width: 170);
        /// <summary>
        /// The rank label sits inside this plate, so hiding the plate hides both.
        /// </summary>
        readonly Node rankPlate = new Node(200, 76, Theme.Pill).At(372, 0);

        /// <summary>
        /// The row is lower than its pitch by Theme.Snug, which leaves the gap between rows.
        /// </summary>
        public GameRow() : base(Theme.Content, Pitch - Theme.Snug, Theme.Panel) =>
            this.With(new OwnPortrait(100).At(-426, 0), new Column { game, result }.At(-50, 0), rankPlate.With(rank));

        /// <summary>
        /// A result without lower-case "win" in it is shown as a loss, with the same amount field.
        /// The rank text is set in either case, but its plate shows only for a Ludo game with a
        /// rank above 0: rank 2 shows "Rank 2", while rank 0 stays hidden.
        /// </summary>
        public override void Show(GameDetail played)
        {
            game.Text = GameNames.Title(played.game_type);
            (result.Text, result.Color) = played.result.Contains("win")
                ? ($"You Won {Money.Rupees(played.amount)}", Theme.Gain)
                : ($"You Lost {Money.Rupees(played.amount)}", Theme.Loss);

            // A game that was left before its end has no rank.
            (rank.Text, rankPlate.Active) = ($"Rank {played.rank}", played.game_type.Contains("Ludo") && played.rank > 0);
        }
    }
}
