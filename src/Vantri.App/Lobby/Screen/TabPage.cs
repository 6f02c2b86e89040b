namespace Vantri.Lobby;

/// <summary>A page of the navigation bar: it shows the wallet and the bar, and its way back is the home screen.</summary>
public class TabPage : Page
{
    public TabPage(UiHandler ui, string title, NavigationBar.Tab tab) : base(title, ui.ShowHome) =>
        this.With(new WalletChip { Tapped = ui.walleteClicked }.At(355, HeaderY), new NavigationBar(ui, tab));
}
