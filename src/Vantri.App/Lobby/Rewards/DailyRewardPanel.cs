/*
 * Puts the fortune wheel behind a sliding cover that carries one marker for each day of the cycle.
 * When the wheel stops it calls the cover's AutoCover, and the markers recolour themselves from
 * DailyRewardManager's watched day.
 */
using Vantri.Account;

namespace Vantri.Lobby;

/// <summary>The daily wheel behind its sliding panel, which shows the seven days of the cycle.</summary>
public sealed class DailyRewardPanel : Page
{
    static readonly Skin Today = new(Brush.Vertical(Theme.Gold, Theme.Saffron), 28) { Shadow = 8 };

    readonly SpinWheelObjectSlide cover;

    public DailyRewardPanel(UiHandler ui) : base("Daily reward", ui.ShowHome)
    {
        var daysHighlighter = new Row(12).With(Enumerable.Range(1, DailyRewardManager.maxDaysInCycle).Select(DayMarker));
        var promise = Form.Explanation("From ₹1 to ₹100, straight into your wallet.\nCome back each day for another.");
        cover = new SpinWheelObjectSlide(daysHighlighter, Form.Lead("Every spin wins", promise));
        // The cover must exist first, as the wheel's Stopped takes its method. Inserting at 0 puts
        // the wheel behind the page's other children.
        var wheel = Insert(0, new FortuneWheelManager { Stopped = cover.AutoCover }.At(0, 85));
        this.With(new WalletChip().At(355, HeaderY), cover);
        ui.PlayerForgotten += wheel.ResetSpin;
    }

    protected override void OnHidden() => cover.SpinWheelLoad();

    static Node DayMarker(int day)
    {
        var gift = new Picture(Icons.Gift, 64).At(0, 28);
        var name = new Label($"Day {day}", Theme.Caption.Bold).At(0, -48);
        var marker = new Node(132, 180) { gift, name };
        DailyRewardManager.instance.difference.Watch(today =>
        {
            // On day 3, days 1 and 2 are faded, 3 is gold and 4 to 7 are plain; at 0, before the
            // first check, all seven are plain.
            marker.Skin = day == today ? Today : Theme.Well;
            gift.Tint = name.Color = day == today ? Theme.Ink : Theme.Muted.Faded(day < today ? 0.55f : 1);
        });
        return marker;
    }
}
