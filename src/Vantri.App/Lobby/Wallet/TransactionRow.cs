/*
 * Draws one transaction as an arrow, a type over its date, and an amount; IsDebit decides the
 * sign, arrow and colour together.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>One change of the wallet: what it was, when, and how much.</summary>
sealed class TransactionRow : ListRow<TransactionHistoryData>
{
    public const float Pitch = 148;

    readonly Emblem direction = new(LobbyIcons.Down, Theme.Gain, 84);
    readonly Label type = new(style: Theme.Body.Bold.Left, width: 590), date = new(style: Theme.Caption.Left, width: 590);
    readonly Label amount = new(style: Theme.Heading.Right, width: 220);

    /// <summary>
    /// The row is Theme.Snug shorter than the pitch, which leaves the gap between rows.
    /// </summary>
    public TransactionRow() : base(Theme.Content, Pitch - Theme.Snug, Theme.Panel) =>
        Add(new Row(Theme.Gap) { direction, new Column { type, date }, amount });

    public override void Show(TransactionHistoryData transaction)
    {
        var (sign, icon, color) = transaction.IsDebit()
            ? ("-", LobbyIcons.Up, Theme.Loss)
            : ("+", LobbyIcons.Down, Theme.Gain);
        direction.Show(icon, color);
        type.Text = transaction.transaction_type;
        // Slices by position, so "ABCDEFGHI" becomes "AB CDE FGHI". Five characters are the least
        // that the slices need; shorter or null text is passed on as it is.
        date.Text = transaction.DATE is { Length: >= 5 } day ? $"{day[..2]} {day[2..5]} {day[^4..]}" : transaction.DATE;
        (amount.Text, amount.Color) = ($"{sign}₹{transaction.cash}", color);
    }
}
