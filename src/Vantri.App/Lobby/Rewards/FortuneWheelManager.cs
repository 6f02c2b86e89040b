using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>The daily wheel: it asks whether today's reward is open, spins to a sector of its choice and claims it.</summary>
public sealed class FortuneWheelManager : Node
{
    const float SpinSeconds = 4;
    const int SectorDegrees = 24, WholeTurns = 15, Diameter = 810;

    readonly Picture Circle = new(WheelArt.Disc, Diameter);
    readonly Label rewardShowText = new(style: Theme.Display), caption = new(style: Theme.Heading);
    readonly Button TurnButton;
    Routine? spin;
    int _startAngle;

    public FortuneWheelManager()
    {
        TurnButton = new Button("Spin", Theme.Primary) { Tapped = CheckIsRewardCollectedBtn };
        this.With(
            new Picture(WelcomeArt.Rays, 1400),
            new Row(Theme.Snug) { caption, rewardShowText }.At(0, 555),
            Circle,
            new Picture(Brand.Emblem, 200),
            new Picture(WheelArt.Pointer).At(0, Diameter / 2),
            TurnButton.At(0, -500));
        ShowReward(null);
    }

    /// <summary>Called when the wheel comes to rest.</summary>
    public Action? Stopped { get; set; }

    /// <summary>Stops a spin with no award, and forgets the last one.</summary>
    public void ResetSpin()
    {
        spin?.Stop();
        (Circle.Rotation, TurnButton.Enabled) = (_startAngle, true);
        ShowReward(null);
    }

    static float SmootherStep(float x) => Math.Clamp(x * x * x * (x * (6 * x - 15) + 10), 0, 1);

    void CheckIsRewardCollectedBtn() => ApiHandler.inst.CheckIsRewardCollectedapi(stillOpen: TurnWheel);

    void TurnWheel()
    {
        SoundManager.inst.PlayGameSound(Clip.spinWheelClip);
        var sector = Device.Current.Random.Next(DailyWheel.Rewards.Count);
        var _finalAngle = -((sector + 1) * SectorDegrees + WholeTurns * 360);
        TurnButton.Enabled = false;
        spin?.Stop();
        spin = this.Animate(SpinSeconds, t => Circle.Rotation = float.Lerp(_startAngle, _finalAngle, t), SmootherStep).Then(() =>
        {
            Circle.Rotation = _startAngle = _finalAngle % 360;
            Award(DailyWheel.Rewards[-_startAngle / SectorDegrees]);
        });
    }

    void Award(int rupees)
    {
        Device.Current.Store.Set("DailySpin", "Off");
        ShowReward(rupees);
        ApiHandler.inst.DailyReward(rupees, paid: Celebrate, refused: () => ShowReward(null));
        TurnButton.Enabled = true;
        Stopped?.Invoke();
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
