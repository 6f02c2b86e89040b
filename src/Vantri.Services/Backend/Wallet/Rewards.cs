namespace Vantri.Services;

/// <summary>
/// Draws the daily wheel's stop, the same all day, and pays its reward once a day. The wheel is the number's: an account
/// made again with the same number finds the stop drawn already, and nothing once the number has collected.
/// </summary>
static class Rewards
{
    const string Collected = "You have collected today's reward. Come back tomorrow!";

    public static CheckReward Check(Call call, Chance chance)
    {
        var wheel = Today(call);
        if (IsCollected(call, wheel))
            return new CheckReward { code = "1", message = Collected, data = new() { is_collected = "1" } };
        if (wheel is null)
            call.Db.NumberWheels.Add(wheel = new NumberWheel { Mobile = call.Player.Mobile! });
        if (wheel.Day != IndiaTime.Day(call.Now))
            (wheel.Day, wheel.Stop, wheel.Collected) = (IndiaTime.Day(call.Now), chance.Below(DailyWheel.Rewards.Count), false);
        return new CheckReward
        {
            code = "0",
            message = "Today's reward is waiting.",
            data = new() { is_collected = "0", wheel_stop = wheel.Stop },
        };
    }

    /// <summary>Pays today's stop, which only the check draws: a refused claim is undone, and must not draw again.</summary>
    public static Dailyrewars Claim(Call call)
    {
        var rupees = call.Fields.Whole("reward_point", 1, Money.MaxRupees);
        var wheel = Today(call);
        if (IsCollected(call, wheel))
            throw new Refusal(Collected);
        if (wheel is null || wheel.Day != IndiaTime.Day(call.Now))
            throw new Refusal("Please spin the wheel first.");
        if (rupees != DailyWheel.Rewards[wheel.Stop])
            throw new Refusal("That is not where today's wheel stopped.");

        (call.Player.LastRewardDay, wheel.Collected) = (IndiaTime.Day(call.Now), true);
        Ledger.Post(call, call.Player, LedgerKind.Reward, Money.Paise(rupees));
        return new Dailyrewars
        {
            code = ReplyCode.Success,
            message = "Reward collected successfully!",
            date = IndiaTime.Stamp(call.Now),
            data = call.PlayerData(),
        };
    }

    /// <summary>The wheel of the player's number, whatever day it was last drawn for.</summary>
    static NumberWheel? Today(Call call) =>
        call.Player.Mobile is { } mobile ? call.Db.NumberWheels.Find(mobile) : throw new Refusal("Your account has no number.");

    static bool IsCollected(Call call, NumberWheel? wheel) => call.Player.LastRewardDay >= IndiaTime.Day(call.Now)
        || wheel is { Collected: true } && wheel.Day == IndiaTime.Day(call.Now);
}
