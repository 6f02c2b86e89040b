namespace Vantri.Services;

/// <summary>Pays the daily wheel's reward, once a day.</summary>
static class Rewards
{
    const string Collected = "You have collected today's reward. Come back tomorrow!";

    public static CheckReward Check(Call call) => IsCollected(call)
        ? new CheckReward { code = "1", message = Collected, data = new() { is_collected = "1" } }
        : new CheckReward { code = "0", message = "Today's reward is waiting.", data = new() { is_collected = "0" } };

    public static Dailyrewars Claim(Call call)
    {
        var rupees = call.Fields.Whole("reward_point", 1, Money.MaxRupees);
        if (!DailyWheel.Rewards.Contains(rupees))
            throw new Refusal("That reward is not on the wheel.");
        if (IsCollected(call))
            throw new Refusal(Collected);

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

    static bool IsCollected(Call call) => call.Player.LastRewardDay >= IndiaTime.Day(call.Now);
}
