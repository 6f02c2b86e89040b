namespace Vantri.Lobby;

/// <summary>A wide illustration with lines of text on its left.</summary>
sealed class Banner : Picture
{
    public const float TextWidth = 540;

    public Banner(Art art, params IEnumerable<Node> lines) : base(art)
    {
        Crop = 36;
        Add(new Column(align: Align.Start, width: TextWidth).With(lines).At((TextWidth - Width) / 2 + Theme.Wide, 0));
    }

    /// <summary>The wallet's balance, kept up to date. Make one for a screen that lives as long as the app.</summary>
    public static Banner OfBalance()
    {
        var balance = new Label(style: Theme.Display.Left, width: TextWidth);
        UiHandler.inst.WalletText.Watch(text => balance.Text = text);
        return new Banner(LobbyArt.WalletBanner, Line("Total balance"), balance, Line("Play money"));
    }

    public static Label Line(string text) => new(text, Theme.Body.Left.In(Theme.White.Faded(0.88f)), TextWidth, lines: 2);
}
