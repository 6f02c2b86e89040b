/*
 * Settles on a whole-rupee deposit and hands it to the payment method page. A preset fills the
 * field and sets cashTobeAdded, whose watchers write the message and mark the matching button; a
 * change in the field clears it. Add, or submitting the field, checks the amount first.
 */
using Vantri.Account;

namespace Vantri.Lobby;

/// <summary>The add-cash screen: an amount is picked or typed, and leads to the payment methods.</summary>
public sealed class AddPayment : Page
{
    const int LeastDeposit = 4;

    static readonly int[] Presets = [50, 100, 250, 500, 1000, 2000];

    readonly UiHandler ui;
    readonly AmountField amount;
    readonly Label Deposit_message_txt = new(style: Theme.Body.Bold.In(Theme.Gain), width: Theme.Field.Width);
    readonly Watched<int?> cashTobeAdded = new(null);

    public AddPayment(UiHandler ui) : base("Add cash")
    {
        this.ui = ui;
        amount = new AmountField(AddCustomCashAtPaymentScreen) { Changed = () => cashTobeAdded.Value = null };
        Body(
            Banner.OfBalance(),
            Form.Card(
                Form.Captioned("PICK AN AMOUNT", new Column(Theme.Snug)
                    .With(Presets.Chunk(3).Select(row => new Row(Theme.Snug).With(row.Select(PresetButton))))),
                Form.Captioned("OR TYPE ONE", amount),
                Deposit_message_txt,
                new Button("Add", Form.Submit) { Tapped = AddCustomCashAtPaymentScreen }),
            new DisplayDummyOnlinePlayers(50_000, 100_000));
        cashTobeAdded.Watch(cash => Deposit_message_txt.Text = cash is { } sum ? $"You get {Money.Rupees(sum)} Deposit" : "");
    }

    protected override void OnHidden() => cashTobeAdded.Value = null;

    Button PresetButton(int preset)
    {
        var button = new Button(Money.Rupees(preset), Theme.Tab.Sized(282, 104))
        {
            Tapped = () => AddSelectedCashAtPaymentScreen(preset),
        };
        // Null equals no preset, so clearing the value returns each button to the plain style.
        cashTobeAdded.Watch(cash => button.Style = cash == preset ? Theme.ChosenTab : Theme.Tab);
        return button;
    }

    /// <summary>
    /// Assignments run from right to left: the field is filled first, so even if that raises
    /// Changed and clears the value, the preset is stored last.
    /// </summary>
    void AddSelectedCashAtPaymentScreen(int selectedCash) => cashTobeAdded.Value = amount.Amount = selectedCash;

    void AddCustomCashAtPaymentScreen()
    {
        // An empty field is caught first; then 3 is refused and 4 is the least that passes.
        if (amount.Amount is not { } cash) AmountField.Tell("Please enter Cash to Add");
        else if (cash < LeastDeposit) AmountField.Tell("Please enter more amount");
        else
        {
            // Set before Open, because the watcher writes the label text that Open passes on.
            cashTobeAdded.Value = cash;
            ui.paymentMethodPanel.Open(cash, Deposit_message_txt.Text);
        }
    }
}
