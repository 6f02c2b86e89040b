/*
 * Shows the balance, three totals and the ways onward from the wallet. Buttons open pages or start
 * requests through UiHandler, while Show writes new totals into labels that stay in the menu.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>The balance, where it came from, and the ways to add, withdraw and look back.</summary>
public sealed class WalletPanel : TabPage
{
    readonly Label Wallet_deposit_txt = Total(), Wallet_reward_txt = Total(), Wallet_winning_txt = Total();

    public WalletPanel(UiHandler ui) : base(ui, "Wallet", NavigationBar.Tab.Wallet)
    {
        // The page properties are read inside the callbacks, so the add-cash and withdraw pages
        // are not built along with the wallet.
        Body(
            Banner.OfBalance(),
            new Row(Theme.Gap)
            {
                new Button("Add cash", Theme.Primary.Sized(Half), Icons.Plus) { Tapped = () => ui.addCashPanel.Open() },
                new Button("Withdraw", Theme.Secondary.Sized(Half) with { Text = Theme.Heading }, LobbyIcons.Up)
                {
                    Tapped = () => ui.withdrawPanel.Open(),
                },
            },
            Section("RECEIVED SO FAR"),
            new Menu
            {
                { LobbyIcons.Down, "Deposits", Wallet_deposit_txt },
                { Icons.Gift, "Rewards", Wallet_reward_txt },
                { Icons.Trophy, "Winnings", Wallet_winning_txt },
            },
            Section("MORE"),
            new Menu
            {
                { LobbyIcons.Receipt, "Transactions", () => ui.OnTransactionHistoryBtnClicked("All") },
                { Icons.Gift, "Daily reward", () => ui.ShowOnly(ui.dailyRewardPanel) },
                { LobbyIcons.Question, "Help", ui.HelpBtnClicked },
            });
        // Blank totals fill the labels at once, so they hold amounts before the first real figures
        // come.
        Show(new RefferalData());
        // ForgetPlayer raises this event. Without the reset, the next player would see the last
        // one's totals until new ones arrived.
        ui.PlayerForgotten += () => Show(new RefferalData());
    }

    public void Show(RefferalData totals)
    {
        Wallet_deposit_txt.Text = Money.Rupees(totals.total_deposit);
        Wallet_reward_txt.Text = Money.Rupees(totals.total_reward_cash);
        Wallet_winning_txt.Text = Money.Rupees(totals.total_win_amount);
    }

    static Label Total() => new(style: Theme.Heading.Right.In(Theme.Gold), width: 400);
}
