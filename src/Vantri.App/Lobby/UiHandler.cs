using System.Globalization;

namespace Vantri.Lobby;

/// <summary>The lobby, and the screen services that every table uses: popup, overlays, wallet text and pictures.</summary>
public sealed partial class UiHandler : Manager
{
    public UiHandler()
    {
        Scene.Root.With(mainCanvas, TableLayer, loadingCanvas, PopupPanel, Internet_Canvas, ToastLayer);
        mainCanvas.With(splashPanel = new SplashPanel(), homePanel = new HomePanel(this));
        loadingCanvas.Add(new Column(Theme.Gap, Theme.Loose, skin: Theme.Dialog)
        {
            new Spinner(280),
            new Label("Loading…", Theme.Heading),
        });
        loadingCanvas.Add(new Picture(Brand.Emblem, 200).At(0, 41));
        const string Waiting = "Vantri cannot reach its services. It will carry on as soon as they are back.";
        var notice = new Notice(Icons.Offline, "No connection", Waiting, lines: 7);
        Internet_Canvas.Add(new Column(Theme.Wide, Theme.Loose, skin: Theme.Dialog) { notice, new Spinner(72) });
        Every(0, () =>
        {
            Internet_Canvas.Active = !InternetReachable();
            if (Internet_Canvas.Active) notice.Explanation = Device.Platform.Web.Trouble ?? Waiting;
        });
    }

    public static UiHandler inst => Device.Current.Get<UiHandler>();

    /// <summary>Holds the lobby's screens.</summary>
    public Node mainCanvas { get; } = new Backdrop();

    /// <summary>Holds the waiting room and the games' canvases, above the lobby.</summary>
    public Node TableLayer { get; } = new();

    public Overlay loadingCanvas { get; } = new();

    public Overlay Internet_Canvas { get; } = new();

    public Popup PopupPanel { get; } = new();

    public Node ToastLayer { get; } = new();

    /// <summary>The wallet's balance when the backend last told it.</summary>
    public decimal Balance { get; private set; }

    /// <summary>The rupee sign and the balance as the backend wrote it.</summary>
    public Watched<string> WalletText { get; } = new("₹0");

    public Watched<string> PlayerName { get; } = new("");

    /// <summary>A time as two-digit minutes and seconds, each rounded down, after the message.</summary>
    public static string DisplayTime(float timeToDisplay, string msg = "")
    {
        var seconds = Math.Max(0, (int)timeToDisplay);
        return $"{msg}{seconds / 60:00}:{seconds % 60:00}";
    }

    /// <param name="value">0 shows OK alone; any other value shows Yes and No.</param>
    public void ShowPopup(string msg, int value = 0, Action? onYes = null) => PopupPanel.Show(msg, value != 0, onYes);

    /// <summary>Shows the loading overlay for whole seconds. The first of several calls to end hides it.</summary>
    public Routine ShowLoadingPanel(int time)
    {
        loadingCanvas.Active = true;
        return After(time, () => loadingCanvas.Active = false);
    }

    public void Set_Wallet_Money(string amount)
    {
        Balance = decimal.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var balance) ? balance : 0;
        WalletText.Value = "₹" + amount;
    }

    public bool InternetReachable() => Device.Platform.Web.Reachable;

    /// <summary>Scrolls every list of the lobby back to its top.</summary>
    public void AllscrollrectResize()
    {
        foreach (var list in mainCanvas.Descendants().OfType<ScrollView>()) list.ScrollToTop();
    }
}
