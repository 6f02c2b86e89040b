namespace Vantri.Lobby;

/// <summary>The home screen: who is playing, what they have, and the games to choose from.</summary>
public sealed class HomePanel : Backdrop
{
    const float ListTop = 770, ListBottom = -790;

    public HomePanel()
    {
        Active = false;
        var name = new Label(style: Theme.Heading.Left, width: 540);
        UiHandler.inst.PlayerName.Watch(text => name.Text = text);
        Add(new Row(Theme.Gap)
        {
            new OwnPortrait(122),
            new Column(align: Align.Start) { new Label("Namaste,", Theme.Caption), name },
            new WalletChip(),
        }.At(0, Page.HeaderY - Theme.Tight));

        var list = new ScrollList(Width, ListTop - ListBottom, Theme.Gap, Theme.Snug);
        Add(list.At(0, (ListTop + ListBottom) / 2)).Content.Add(Games);
    }

    /// <summary>Holds the games' tiles.</summary>
    public Column Games { get; } = new(Theme.Gap, width: Theme.Content);
}
