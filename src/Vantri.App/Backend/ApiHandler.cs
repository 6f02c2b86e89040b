using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

/// <summary>The exchanges of a signed-in player. This part pays for a seat and reports a result.</summary>
public sealed partial class ApiHandler(BackendClient backend) : Manager
{
    const float EntryPatience = 15;

    public static ApiHandler inst => Device.Current.Get<ApiHandler>();

    static UiHandler Ui => UiHandler.inst;

    /// <summary>Pays the entry fee. Calls back one way or the other, unless the backend ends the session.</summary>
    /// <param name="room_name">The session of the table.</param>
    public Routine AddGamepi(
        string gameType, int No_player, int Entryfees, string room_name, Action<PlayerInfo> accepted, Action refused)
    {
        var request = backend.Post("add_game",
            ("game_type", gameType), ("no_player", No_player), ("entry_fee", Entryfees), ("room_name", room_name));
        return backend.Send(new Exchange<PlayerInfo>(request, Enter)
        {
            Refused = refused,
            Unanswered = GiveUp,
            InDoubt = RefreshBalance,
            Patience = EntryPatience,
        });

        void Enter(PlayerInfo reply)
        {
            // The fee is gone even if the game fails to start.
            Scene.Guard(() => accepted(reply));
            ShowBalance(reply);
        }

        void GiveUp()
        {
            Toast.Show(BackendClient.ConnectionError);
            refused();
        }
    }

    /// <param name="result">"win" or "loss".</param>
    /// <param name="room_name">The session of the table.</param>
    /// <param name="paid">Told how much the reply's balance is above the one shown before it, or 0 for a refusal.</param>
    public Routine WinGameApi(string gameType, int rank, int score, decimal win_amount, string result, string room_name,
        Action<decimal>? paid = null)
    {
        var request = backend.Post("win_game", ("game_type", gameType), ("rank", rank), ("score", score),
            ("result", result), ("win_amount", (float)win_amount), ("room_name", room_name));
        return backend.Send(new Exchange<PlayerInfo>(request, Recorded)
        {
            LogsOut = false,
            Quiet = true,
            Refused = () => paid?.Invoke(0),
            InDoubt = RefreshBalance,
        });

        void Recorded(PlayerInfo reply)
        {
            var before = Ui.Balance;
            ShowBalance(reply);
            if (paid is not null) Scene.Guard(() => paid(Ui.Balance - before));
        }
    }

    static void ShowBalance(PlayerInfo reply) => Ui.Set_Wallet_Money(reply.data.wallet_balance);

    // The balance in a late reply may have been overtaken by another exchange, so the backend is asked anew.
    void RefreshBalance() => backend.Send(
        new Exchange<MyAccount>(backend.Get("my_account_detail"), reply => Ui.Set_Wallet_Money(reply.data.wallet_balance))
        {
            LogsOut = false,
            Quiet = true,
        });
}
