/*
 * Shows the amount and message handed over by the add-cash page above a fixed notice, and leads
 * back to the wallet; it sends no payment request.
 */
using Vantri.Account;

namespace Vantri.Lobby;

/// <summary>Where a deposit ends: it shows the amount and says that no payment can be made.</summary>
public sealed class PaymentMethodPanel : Page
{
    readonly Label amount = new(style: Theme.Display.Left, width: Banner.TextWidth), message = Banner.Line("");

    public PaymentMethodPanel() : base("Payment method") => Body(
        new Banner(LobbyArt.WalletBanner, Banner.Line("Amount to add"), amount, message),
        Form.Card(
            new Notice(LobbyIcons.BankCard, "No payment can be made",
                "Vantri has no payment method, so nothing is charged and nothing is added. The daily wheel is free."),
            new Button("Back to wallet", Form.Submit) { Tapped = UiHandler.inst.walleteClicked }));

    public void Open(int cash, string depositMessage)
    {
        (amount.Text, message.Text) = (Money.Rupees(cash), depositMessage);
        // Comes after the labels are set, so the reused page does not open with the previous
        // deposit's amount.
        Open();
    }
}
