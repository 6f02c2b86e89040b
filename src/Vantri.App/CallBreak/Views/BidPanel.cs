/*
 * Offers the bids as buttons: a tap only reports its number through select, and the mark moves
 * when ShowChoice is called. The panel starts inactive, and neither Show method opens it.
 */
namespace Vantri.CallBreak;

/// <summary>The bids on offer, the chosen one marked, above the countdown to the start of play.</summary>
public sealed class BidPanel : Column
{
    const int RedFrom = 6;

    static readonly ButtonStyle Chosen = Theme.Primary.Sized(118, 118) with { Text = Theme.Title.In(Theme.Ink) };
    static readonly ButtonStyle Offered = Theme.Secondary.Sized(118, 118) with { Text = Theme.Title };

    readonly Dictionary<int, Button> buttons;
    readonly Label countdown = new(style: Theme.Body.Bold);

    public BidPanel(Action<int> select) : base(Theme.Snug, 32, skin: Theme.Dialog)
    {
        Active = false;
        // Range takes a count second, so the last bid is Lowest + Highest - 1, which equals
        // Highest only while Lowest is 1.
        buttons = Enumerable.Range(Bids.Lowest, Bids.Highest)
            .ToDictionary(bid => bid, bid => new Button($"{bid}", Offered) { Tapped = () => select(bid) });
        Add(new Column { new Label("Your bid", Theme.Heading), new Label("How many tricks will you win?", Theme.Caption) });
        this.With(buttons.Values.Chunk(4).Select(row => new Row(Theme.Snug).With(row))).Add(countdown);
    }

    public void ShowChoice(int chosen)
    {
        foreach (var (bid, button) in buttons) button.Style = bid == chosen ? Chosen : Offered;
    }

    /// <summary>
    /// The text is white down to 7 seconds and red from 6.
    /// </summary>
    public void ShowCountdown(int seconds) =>
        (countdown.Text, countdown.Color) = ($"Match starts in {seconds} sec", seconds <= RedFrom ? Theme.Loss : Theme.White);
}
