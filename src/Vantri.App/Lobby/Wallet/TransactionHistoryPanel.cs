/*
 * Lists wallet transactions under three tabs. A tap only requests that type through UiHandler; the
 * marked tab and the rows change when Show receives a type and its list.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>Every change of the wallet, or only those in or out.</summary>
public sealed class TransactionHistoryPanel : Page
{
    /// <summary>
    /// Each word is both a tab's caption and the type requested, so rewording one changes the
    /// request.
    /// </summary>
    static readonly string[] Types = ["All", "Deposit", "Withdrawal"];

    readonly Button[] tabs;
    readonly RowList<TransactionHistoryData> list;

    public TransactionHistoryPanel(UiHandler ui) : base("Transactions")
    {
        tabs = [.. Types.Select(type =>
            new Button(type, Theme.Tab.Sized(322)) { Tapped = () => ui.OnTransactionHistoryBtnClicked(type) })];
        list = new RowList<TransactionHistoryData>(Width, 1642, TransactionRow.Pitch, () => new TransactionRow())
        {
            EmptyState = new Notice(LobbyIcons.Receipt, "Nothing here yet", "Fees, wins and rewards are listed here."),
        };
        Add(new WalletChip().At(355, HeaderY));
        Body(new Row(Theme.Snug).With(tabs), list);
    }

    public void Show(string type, IReadOnlyList<TransactionHistoryData> transactions)
    {
        // Matched by caption: an unknown type leaves the tabs unmarked, yet the list is still
        // refilled.
        foreach (var tab in tabs) tab.Style = tab.Text == type ? Theme.ChosenTab : Theme.Tab;
        list.Refill(transactions);
    }
}
