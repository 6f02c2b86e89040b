/*
 * Builds the home screen once, in its constructor: a header row, a scrolling list and the
 * navigation bar. Later changes come through callbacks: the player's name is watched, the reward
 * line is refreshed each second, and taps go to the UiHandler. The Games column is exposed so that
 * tiles can be added from outside.
 */
namespace Vantri.Lobby;

/// <summary>The home screen: who is playing, what they have, the daily reward and the games to choose from.</summary>
public sealed class HomePanel : Backdrop
{
    public const float Spacing = 20;

    const float ListTop = 790;

    static readonly ButtonStyle Bare = new(null, Theme.Body);

    public HomePanel(UiHandler ui)
    {
        // The panel starts inactive and has to be opened.
        Active = false;
        var name = new Label(style: Theme.Heading.Left, width: 448);
        ui.PlayerName.Watch(text => name.Text = text);
        Add(new Row(Theme.Snug)
        {
            new Button("Profile", Bare.Sized(122, 122), iconOnly: true) { Tapped = ui.OnMyAccountBtnClicked }
                .With(new OwnPortrait(122)),
            new Column(align: Align.Start) { new Label("Namaste,", Theme.Caption), name },
            new WalletChip { Tapped = ui.walleteClicked },
            new IconButton("Settings", Icons.Settings) { Tapped = () => ui.settingPanel.Open() },
        }.At(0, Page.HeaderY));

        const string Invitation = "A free spin, up to ₹100";
        var promise = Banner.Line(Invitation);
        // Asking again each second keeps the countdown current and brings the invitation back once
        // NextSpinText is null, without reopening the screen.
        promise.WhileShown(() => DailyRewardManager.EverySecond(() =>
            promise.Text = DailyRewardManager.instance.NextSpinText is { } next ? $"Collected today. {next}" : Invitation));
        var reward = new Banner(LobbyArt.RewardBanner, new Label("Daily reward", Theme.Title), promise);
        // The list fills the space between ListTop and the navigation bar. Positions are centres,
        // hence the mean of the two edges below.
        var list = new ScrollList(Width, ListTop - NavigationBar.Top, Theme.Snug, Theme.Tight);
        Add(list.At(0, (ListTop + NavigationBar.Top) / 2)).Content.With(
            new Button("Daily reward", Bare.Sized(reward.Width, reward.Height), iconOnly: true)
            {
                Tapped = () => ui.ShowOnly(ui.dailyRewardPanel),
            }.With(reward),
            new Node(Theme.Content, 60)
            {
                new Label("Games", Theme.Heading.Left, Theme.Content - Theme.Snug),
                new Row(width: Theme.Content, justify: Align.End) { new DisplayDummyOnlinePlayers(200_000, 300_000) },
            },
            Games);
        Add(new NavigationBar(ui, NavigationBar.Tab.Home));
    }

    /// <summary>Holds the games' tiles.</summary>
    public Column Games { get; } = new(Spacing, width: Theme.Content);
}
