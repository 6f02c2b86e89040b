/*
 * Lets a player choose the total to raise to and hands it to the callback given at construction.
 * Raise_Slider_Pnl must run before the controls are used, as it stores the hand that sets the
 * slider's range, the labels and which choices are allowed. Slider changes then go through
 * ShowChoice to the confirm button, while a multiple bypasses the slider and calls the callback at
 * once.
 */
using Vantri.Lobby;

namespace Vantri.Poker;

/// <summary>Picks the level of a raise: on a slider, or at once as a multiple of the present level.</summary>
public sealed class RaisePanel : Node
{
    const int Steps = PokerHand.MostRaise;
    const float TrackWidth = 880;

    static readonly int[] Multipliers = [2, 3, 4];

    readonly Slider Raise_Slider = new(TrackWidth + 64, Theme.Saffron);
    readonly List<Label> Raise_Text_AmountList =
        [.. Enumerable.Range(0, Steps + 1).Select(_ => new Label(style: Theme.Caption.Bold))];
    readonly Dictionary<int, Button> multiples;
    readonly Button confirm;
    PokerHand hand = null!;

    public RaisePanel(Action<int> raise) : base(1040, 276, Theme.Dialog)
    {
        (Active, Solid, Back) = (false, true, Close);
        Raise_Slider.Changed = _ => ShowChoice();
        multiples = Multipliers.ToDictionary(mul => mul, mul =>
            new Button($"{mul}×", Theme.Secondary.Sized(140, 100)) { Tapped = () => Raise_Multiplexer(mul) });
        confirm = new Button("", Theme.Primary.Sized(400, 100)) { Tapped = () => raise(Raise_Slider.Value) };
        var close = new IconButton("Close", Icons.Close) { Tapped = Close };
        this.With(Raise_Slider.At(0, 84), new Row(Theme.Snug).With([close, .. multiples.Values, confirm]).At(0, -70));
        // The cast keeps the fraction: whole-number division would put each label but the last at
        // the left end. Step 0 lands at -440, the last step at 440.
        this.With(Raise_Text_AmountList.Select((label, step) => label.At((step / (float)Steps - 0.5f) * TrackWidth, 26)));

        void Raise_Multiplexer(int mul) => raise(mul * hand.Bet_Amount);
    }

    public void Raise_Slider_Pnl(PokerHand inPlay)
    {
        // Stored first, since ShowChoice and the multiples' tap handlers read this field, not the
        // parameter.
        hand = inPlay;
        Raise_Slider.SetRange(0, Steps * hand.Bet_Amount);
        Raise_Slider.Value = 2 * hand.Bet_Amount;
        foreach (var (step, label) in Raise_Text_AmountList.Index()) label.Text = $"{step * hand.Bet_Amount}";
        foreach (var (mul, button) in multiples) button.Enabled = hand.Allows(PokerAction.Raise, mul * hand.Bet_Amount);
        ShowChoice();
        this.PopIn(0.18f, from: 0.92f);
    }

    public void Close() => Active = false;

    void ShowChoice() =>
        (confirm.Text, confirm.Enabled) = ($"Raise to {Raise_Slider.Value}", hand.Allows(PokerAction.Raise, Raise_Slider.Value));
}
