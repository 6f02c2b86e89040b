namespace Vantri.Services;

/// <summary>Draws the daily wheel's stop, the same all day, and pays its reward once a day.</summary>
static class Rewards
{
    const string Collected = "You have collected today's reward. Come back tomorrow!";

    public static CheckReward Check(Call call, Chance chance)
    {
        if (IsCollected(call))
            return new CheckReward { code = "1", message = Collected, data = new() { is_collected = "1" } };
        return new CheckReward
        {
            code = "0",
            message = "Today's reward is waiting.",
            data = new() { is_collected = "0", wheel_stop = Stop(call, chance) },
        };
    }

    /// <summary>Pays today's stop, which only the check draws: a refused claim is undone, and must not draw again.</summary>
    public static Dailyrewars Claim(Call call)
    {
        var rupees = call.Fields.Whole("reward_point", 1, Money.MaxRupees);
        if (IsCollected(call))
            throw new Refusal(Collected);
        if (call.Player.RewardDrawDay != IndiaTime.Day(call.Now) || call.Player.RewardStop is not { } stop)
            throw new Refusal("Please spin the wheel first.");
        if (rupees != DailyWheel.Rewards[stop])
            throw new Refusal("That is not where today's wheel stopped.");

        call.Player.LastRewardDay = IndiaTime.Day(call.Now);
        Ledger.Post(call, call.Player, LedgerKind.Reward, Money.Paise(rupees));
        return new Dailyrewars
        {
            code = ReplyCode.Success,
            message = "Reward collected successfully!",
            date = IndiaTime.Stamp(call.Now),
            data = call.PlayerData(),
        };
    }

    /// <summary>Today's stop, drawn by the first look of the day; every sector is as likely as the others.</summary>
    static int Stop(Call call, Chance chance)
    {
        var (player, today) = (call.Player, IndiaTime.Day(call.Now));
        if (player.RewardDrawDay != today || player.RewardStop is not { } stop)
            (player.RewardDrawDay, player.RewardStop) = (today, stop = chance.Below(DailyWheel.Rewards.Count));
        return stop;
    }

    static bool IsCollected(Call call) => call.Player.LastRewardDay >= IndiaTime.Day(call.Now);
}
