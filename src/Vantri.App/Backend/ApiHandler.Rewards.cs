using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

// The two exchanges that frame a spin of the daily wheel. Only a reply of "1" keeps the wheel still: the check never logs out.
public sealed partial class ApiHandler
{
    /// <param name="stillOpen">Called unless today's reward has been collected.</param>
    public void CheckIsRewardCollectedapi(Action stillOpen) =>
        backend.Send(new Exchange<Reply>(backend.Get("check_reward_collected"), collected =>
        {
            Toast.Show(collected.message);
            DailyRewardManager.instance.Collected();
        })
        {
            Read = reply => backend.Wire.Read<CheckReward>(reply)?.ToEnvelope(),
            Quiet = true,
            LogsOut = false,
            Refused = stillOpen,
        });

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
