/*
 * Presents a settled hand in a dialog: a headline, the pot, the rows it is given, a money line and
 * the countdown. The constructor works out the wording from the result once. Afterwards only the
 * countdown and the money line change, through ShowCountdown and ShowPaid.
 */
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Poker;

/// <summary>The end of a hand, shown through the countdown to the next.</summary>
public sealed class PokerResultPanel : Overlay
{
    const string ChipsOnly = "Amounts are chips. Only a two-seat hand that ends in a fold pays.";

    readonly Label gameEndTimerText = new(" ", Theme.Heading.Left, width: 660);
    /// <summary>
    /// Holds the general note until ShowPaid replaces it with the amount paid.
    /// </summary>
    readonly Label money = new(ChipsOnly, Theme.Caption, width: 940);

    public PokerResultPanel(HandResult result, ResultRows rows, string gameName, IReadOnlyList<Seat> seats, int own, Action leave)
    {
        (Active, Back, Result) = (true, leave, result);
        // Winners are judged by chips taken, so a seat that takes both the high and the low half
        // is listed once.
        var winners = result.Rows.Where(row => row.Takes > 0).Select(row => row.Seat).ToList();
        var how = result.Ending switch
        {
            HandEnding.Showdown => "Showdown",
            HandEnding.FoldOut => "The others folded",
            _ => "The last opponent left",
        };
        // One winner is named, or addressed as "You" on the own seat. With several, the own seat
        // decides between "You share the pot!" and "Split pot", also when one has the high half
        // and another the low.
        var headline = winners switch
        {
            [] => how,
            [var seat] => seat == own ? "You win!" : $"{seats[seat].Name} wins",
            _ => winners.Contains(own) ? "You share the pot!" : "Split pot",
        };

        var box = Add(new Column(Theme.Gap, Theme.Gap + 4, skin: Theme.Dialog));
        if (result.Rows.Count <= 4 && winners.Contains(own)) box.Add(new Outcome(won: true, side: 200));
        box.With(
            new Column
            {
                new Label(headline, Theme.Title.In(winners.Contains(own) ? Theme.Gold : Theme.White), width: 940),
                new Label($"{gameName}  ·  {how}  ·  Pot {result.Pot} chips", Theme.Caption, width: 940),
            },
            rows,
            money,
            new Row(Theme.Gap) { gameEndTimerText, new Button("Leave", Theme.Quiet.Sized(260)) { Tapped = leave } });
        box.PopIn(0.25f, from: 0.85f);
    }

    /// <summary>The hand shown.</summary>
    public HandResult Result { get; }

    public void ShowCountdown(int seconds) => gameEndTimerText.Text = $"New game starts in {seconds}";

    /// <summary>Says what the backend has paid into the wallet for this hand.</summary>
    public void ShowPaid(decimal rupees) =>
        (money.Text, money.Color) = ($"Your wallet +{Money.Rupees(rupees)}", rupees > 0 ? Theme.Gain : Theme.Muted);
}
