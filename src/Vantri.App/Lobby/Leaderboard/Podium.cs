/*
 * Shows up to three leading players on steps of differing height. The constructor makes the steps
 * in order of place and lays them out with the winner in the middle; Show then hands each step its
 * player, or null where the list is too short. The picture shelf comes from the owner and is
 * shared with it.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>The first three of a leaderboard on their steps. A place that nobody holds stands empty.</summary>
sealed class Podium : Row
{
    /// <summary>
    /// The leaderboard's list skips this many players, so it must match the number of steps.
    /// </summary>
    public const int Places = 3;

    readonly PictureShelf pictures;
    /// <summary>
    /// Kept in order of place, since Show pairs index 0 with the first player; only the layout puts
    /// second place on the left.
    /// </summary>
    readonly Step[] steps =
    [
        new(1, Theme.Gold, height: 250, side: 200),
        new(2, Colors.Rgb(0xCFD8EE), height: 208, side: 164),
        new(3, Colors.Rgb(0xF0A069), height: 176, side: 164),
    ];

    public Podium(PictureShelf pictures) : base(Theme.Snug, align: Align.End)
    {
        this.pictures = pictures;
        this.With(steps[1], steps[0], steps[2]);
    }

    public void Show(IReadOnlyList<LeaderboardData> players)
    {
        foreach (var (index, step) in steps.Index()) step.Show(players.ElementAtOrDefault(index), pictures);
    }

    sealed class Step : Column
    {
        const float StepWidth = 322;

        readonly Portrait toplistImage;
        readonly Label topListName = new(style: Theme.Body.Bold, width: StepWidth - Theme.Snug);
        readonly Label topListPoints = new(style: Theme.Body.Bold.In(Theme.Ink), width: StepWidth - Theme.Wide);

        public Step(int place, SKColor metal, float height, float side) : base(Theme.Snug)
        {
            var block = new Skin(Brush.Vertical(metal.Lighter(0.3f), metal.Darker(0.1f)), 28) { Lip = 12, Shadow = 10 };
            if (place == 1) Add(new Picture(Icons.Crown, 96, 84) { Tint = metal });
            toplistImage = Add(new Portrait(side, metal));
            Add(topListName);
            Add(new Node(StepWidth, height, block)
            {
                new Column(-Theme.Snug) { new Label($"{place}", Theme.Display.In(Theme.Ink)), topListPoints }.At(0, 12),
            });
        }

        public void Show(LeaderboardData? player, PictureShelf pictures)
        {
            // Text and opacity are set for both cases, so a step that falls vacant loses its
            // former holder's name and points.
            topListName.Text = player?.username ?? "";
            topListPoints.Text = player is null ? "Open" : $"{player.points} points";
            toplistImage.Alpha = player is null ? 0.3f : 1;
            pictures.Fill(toplistImage, player?.profile_image ?? "");
        }
    }
}
