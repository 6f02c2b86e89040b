/*
 * Reads the amount on a tap or a submit and answers with a toast alone; no request is sent.
 */
using Vantri.Account;

namespace Vantri.Lobby;

/// <summary>Checks an amount to withdraw. No money leaves the wallet.</summary>
public sealed class WithdrawPanel : Page
{
    readonly AmountField amount;

    public WithdrawPanel() : base("Withdraw")
    {
        amount = new AmountField(WithDrawCash);
        Body(
            Banner.OfBalance(),
            Form.Card(
                Form.Captioned("AMOUNT, FROM ₹20 TO ₹20000", amount),
                new Button("Withdraw", Form.Submit) { Tapped = WithDrawCash },
                Form.Explanation("No payment gateway is connected, so your balance stays as it is.")));
    }

    /// <summary>
    /// The arms are tried in order, so one bound each is enough: 19 is too little, 20 and 20000
    /// both reach the third arm, 20001 the last.
    /// </summary>
    void WithDrawCash() => AmountField.Tell(amount.Amount switch
    {
        null => "Please enter Cash to withdraw",
        < 20 => "Please enter more than ₹20",
        <= 20_000 => "In progress-payment Gateway work",
        _ => "Please enter less than ₹20000",
    });
}
