/*
 * Lays out the account tab: avatar and portrait, name and number, totals, a menu and the account
 * buttons. The constructor wires the buttons to UiHandler and AuthenticationManager, which do the
 * work. The texts come from outside through Show, while the large avatar follows a watched value
 * of AvatarRender, so the two are updated independently.
 */
using Vantri.Account;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Lobby;

/// <summary>The player's pictures, name and totals, and all that can be done with the account.</summary>
public sealed class MyAccountPanel : TabPage
{
    const float DetailsWidth = 528;

    /// <summary>
    /// A copy of the quiet style that differs only in its text, so Delete account keeps the size of
    /// the Log out button beside it.
    /// </summary>
    static readonly ButtonStyle Grave = Theme.Quiet.Sized(Half) with { Text = Theme.Body.Bold.In(Theme.Loss) };

    readonly Label myAcUsername = new(style: Theme.Title, width: DetailsWidth);
    readonly Label myAcMobileno = new(style: Theme.Body.In(Theme.Muted), width: DetailsWidth);
    readonly Stat myAcavailableBalance = Figures.Of("Balance");
    readonly Stat myAcLifetimeEarning = Figures.Of("Lifetime earning (₹)");
    readonly Stat myAcGAmeHistory = Figures.Of("Games played");

    public MyAccountPanel(UiHandler ui) : base(ui, "My account", NavigationBar.Tab.Account)
    {
        var account = AuthenticationManager.inst;
        // Starts empty and gets its art from the watcher below, so Show need not touch it.
        var img_Avatar = new Picture(null, 400, 600);
        AvatarRender.instance.wholeAvatarSprite.Watch(avatar => img_Avatar.Art = avatar);
        Body(
            new Column(Theme.Gap, Theme.Gap, skin: Theme.Panel)
            {
                new Row(Theme.Gap)
                {
                    // The avatar is a child of the spotlight and 40 units less high, so the
                    // backdrop reaches beyond it.
                    new Picture(LobbyArt.Spotlight, 400, 640) { Crop = 28 }.With(img_Avatar),
                    new Column(Theme.Gap)
                    {
                        new OwnPortrait(270),
                        new Column { myAcUsername, myAcMobileno },
                        new Button("Edit profile", Theme.Primary.Sized(440, 104), LobbyIcons.Pencil)
                        {
                            Tapped = ui.OnEditProfileBtnClicked,
                        },
                    },
                },
                new PictureButtons(Theme.Content - 2 * Theme.Gap),
            },
            new Figures(myAcavailableBalance, myAcLifetimeEarning, myAcGAmeHistory),
            new Menu
            {
                { Icons.Clock, "Game history", ui.OnGameHistoryBtnClicked },
                { Icons.Settings, "Settings", () => ui.settingPanel.Open() },
            },
            new IdentityButton(account, Theme.Content),
            new Row(Theme.Gap)
            {
                new Button("Log out", Theme.Quiet.Sized(Half), Icons.Exit) { Tapped = account.OnLogOutBtnClicked },
                new Button("Delete account", Grave, LobbyIcons.Bin) { Tapped = account.OnDeleteAccountBtnClicked },
            });
    }

    public void Show(MyAccountData account)
    {
        (myAcUsername.Text, myAcMobileno.Text) = (account.username, account.mobile_number);
        // The rupee sign is added here because this caption has none: a balance of "250" reads
        // "₹250".
        myAcavailableBalance.Value.Text = "₹" + account.wallet_balance;
        // Needs no sign, as the caption "Lifetime earning (₹)" already carries it.
        myAcLifetimeEarning.Value.Text = account.total_earning;
        myAcGAmeHistory.Value.Text = account.total_gameplayed;
    }
}
