using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

// The two exchanges that frame a spin of the daily wheel. Only a reply of "1" keeps the wheel still: the check never logs out.
public sealed partial class ApiHandler
{
    /// <param name="stillOpen">
    /// Called unless today's reward has been collected, with the index of the sector where the backend says that today's
    /// spin stops, if it said.
    /// </param>
    public void CheckIsRewardCollectedapi(Action<int?> stillOpen)
    {
        int? stop = null;
        backend.Send(new Exchange<Reply>(backend.Get("check_reward_collected"), collected =>
        {
            Toast.Show(collected.message);
            DailyRewardManager.instance.Collected();
        })
        {
            Read = reply => backend.Wire.Read<CheckReward>(reply) is { } check ? Envelope(check, out stop) : null,
            Quiet = true,
            LogsOut = false,
            Refused = () => stillOpen(stop),
        });
    }

    static Reply Envelope(CheckReward check, out int? stop)
    {
        stop = check.data.wheel_stop is >= 0 and var index && index < DailyWheel.Rewards.Count ? index : null;
        return check.ToEnvelope();
    }

    public void DailyReward(int rupees, Action paid, Action refused)
    {
        var request = backend.Post("get_reward_point",
            ("reward_point", rupees), ("day_type", DailyRewardManager.instance.difference.Value));
        backend.Send(new Exchange<Dailyrewars>(request, Collected) { Refused = refused, InDoubt = RefreshBalance });

        void Collected(Dailyrewars reply)
        {
            Store.Set("Spin1time", reply.message != "" ? 1 : 0);
            DailyRewardManager.instance.Collected(reply.date);
            Toast.Show("Reward collected successfully!", time: Toast.Time.threeSecond);
            if (reply.data.wallet_balance != "") Ui.Set_Wallet_Money(reply.data.wallet_balance);
            paid();
        }
    }
}
