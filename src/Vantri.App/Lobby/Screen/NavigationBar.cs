/*
 * Lays out five buttons, each made by Offer from a tab, an icon and the UiHandler method that
 * opens its screen. The bar doesn't follow navigation: the tab passed to the constructor stays
 * highlighted, so each page makes its own bar.
 */
namespace Vantri.Lobby;

/// <summary>The bar along the bottom that leads to the lobby's five main screens.</summary>
public sealed class NavigationBar : Row
{
    /// <summary>Where the content above the bar ends.</summary>
    public const float Top = -790;

    static readonly Skin Look = new Skin(Brush.Vertical(Theme.Violet.Darker(0.25f), Theme.Indigo), 44) { Shadow = 14 }
        .Outlined(Brush.Vertical(Theme.White.Faded(0.24f), Theme.White.Faded(0.05f)));

    static readonly ButtonStyle Item = new(new Skin(Theme.White.Faded(0), 34), Theme.Caption.Bold, 196, 124);
    /// <summary>
    /// Has the same size as Item, so the highlight doesn't shift the row.
    /// </summary>
    static readonly ButtonStyle Current = new(new Skin(Theme.Iris.Faded(0.5f), 34), Theme.Caption.Bold.In(Theme.Gold), 196, 124);

    public NavigationBar(UiHandler ui, Tab current) : base(padding: 10, skin: Look)
    {
        // Items of 124 and a padding of 10 make the bar 144 high, so it ends at -802, just below
        // Top.
        Position = new Vector2(0, -874);
        Offer(Tab.Home, Icons.Home, ui.ShowHome);
        Offer(Tab.Leaders, Icons.Trophy, ui.OnTopListBtnClicked);
        Offer(Tab.Refer, Icons.Users, ui.OnReferralBtnClicked);
        Offer(Tab.Wallet, Icons.Wallet, ui.walleteClicked);
        Offer(Tab.Account, Icons.User, ui.OnMyAccountBtnClicked);

        void Offer(Tab tab, Art icon, Action open)
        {
            var style = tab == current ? Current : Item;
            // The tab's enum name is also the text on screen, so renaming a member changes what
            // players read.
            Add(new Button($"{tab}", style, iconOnly: true) { Tapped = open }).With(
                new Picture(icon, 56) { Tint = style.Text.Color }.At(0, 19),
                new Label($"{tab}", style.Text).At(0, -32));
        }
    }

    public enum Tab
    {
        Home,
        Leaders,
        Refer,
        Wallet,
        Account,
    }
}
