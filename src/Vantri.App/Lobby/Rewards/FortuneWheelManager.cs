using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>
/// The daily wheel: it asks whether today's reward is open, spins to the sector that the backend drew for the day and claims it.
/// </summary>
public sealed class FortuneWheelManager : Node
{
    const float SpinSeconds = 4;
    const int SectorDegrees = 24, WholeTurns = 15, Diameter = 810;
    const float LabelRadius = Diameter * 0.33f;

    static readonly TextStyle LabelStyle = new(40, Theme.White, Weight.Heavy);

    readonly Picture Circle = new(WheelArt.Disc, Diameter);
    readonly Node labels = new();
    readonly Label rewardShowText = new(style: Theme.Display), caption = new(style: Theme.Heading);
    readonly Label nextSpin = new(style: Theme.Body.Bold.In(Theme.Gold));
    readonly Button TurnButton;
    Routine? spin;
    int _startAngle;
    bool spinning;

    public FortuneWheelManager()
    {
        TurnButton = new Button("Spin", Theme.Primary) { Tapped = CheckIsRewardCollectedBtn };
        this.With(
            new Picture(WelcomeArt.Rays, 1400),
            new Row(Theme.Snug) { caption, rewardShowText }.At(0, 555),
            Circle,
            labels,
            new Picture(Brand.Emblem, 200),
            new Picture(WheelArt.Pointer).At(0, Diameter / 2),
            TurnButton.At(0, -478),
            nextSpin.At(0, -578));
        foreach (var (sector, reward) in DailyWheel.Rewards.Index())
        {
            var towards = float.DegreesToRadians(sector * SectorDegrees);
            labels.Add(new Label(Money.Rupees(reward), LabelStyle).At(LabelRadius * new Vector2(-MathF.Sin(towards), MathF.Cos(towards))));
        }

        ShowReward(null);
        WhileShown(() => DailyRewardManager.EverySecond(ShowNextSpin));
    }

    /// <summary>Called when the wheel comes to rest.</summary>
    public Action? Stopped { get; set; }

    /// <summary>Stops a spin with no award, and forgets the last one.</summary>
    public void ResetSpin()
    {
        spin?.Stop();
        spinning = false;
        Turn(_startAngle);
        ShowReward(null);
        ShowNextSpin();
    }

    static float SmootherStep(float x) => Math.Clamp(x * x * x * (x * (6 * x - 15) + 10), 0, 1);

    void CheckIsRewardCollectedBtn() => ApiHandler.inst.CheckIsRewardCollectedapi(stillOpen: TurnWheel);

    /// <param name="stop">Where the backend says that today's spin stops; the device draws when it did not say.</param>
    void TurnWheel(int? stop)
    {
        SoundManager.inst.PlayGameSound(Clip.spinWheelClip);
        var count = DailyWheel.Rewards.Count;
        var sector = stop is { } rest ? (rest + count - 1) % count : Device.Current.Random.Next(count);
        var _finalAngle = -((sector + 1) * SectorDegrees + WholeTurns * 360);
        (TurnButton.Enabled, spinning) = (false, true);
        spin?.Stop();
        spin = this.Animate(SpinSeconds, t => Turn(float.Lerp(_startAngle, _finalAngle, t)), SmootherStep).Then(() =>
        {
            Turn(_startAngle = _finalAngle % 360);
            Award(DailyWheel.Rewards[-_startAngle / SectorDegrees]);
        });
    }

    void Award(int rupees)
    {
        Device.Current.Store.Set("DailySpin", "Off");
        ShowReward(rupees);
        ApiHandler.inst.DailyReward(rupees, paid: Celebrate, refused: () => ShowReward(null));
        spinning = false;
        ShowNextSpin();
        Stopped?.Invoke();
    }

    // The labels go round with the disc but stay upright, so that every one reads the right way up.
    void Turn(float degrees)
    {
        Circle.Rotation = labels.Rotation = degrees;
        foreach (var label in labels.Children) label.Rotation = -degrees;
    }

    /// <summary>Once today's reward is collected, a line under the button says when the next spin comes.</summary>
    void ShowNextSpin()
    {
        var next = DailyRewardManager.instance.NextSpinText;
        (TurnButton.Enabled, nextSpin.Active) = (!spinning, next is not null);
        nextSpin.Text = next ?? "";
        if (!rewardShowText.Active) caption.Text = next is null ? "One free spin every day" : "Today's reward is collected";
    }

    void ShowReward(int? rupees)
    {
        (rewardShowText.Text, rewardShowText.Active) = ($"₹{rupees}", rupees is not null);
        caption.Text = rupees is null ? "One free spin every day" : "The wheel stopped at";
    }

    void Celebrate()
    {
        caption.Text = "You won";
        rewardShowText.PopIn();
        Add(new Particles(Theme.Confetti, count: 90, reach: 620, seconds: 1.8f, fall: 500) { PieceSize = 24 }.At(0, 300));
    }
}
