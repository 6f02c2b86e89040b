using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

/// <summary>The exchanges of a signed-in player. This part pays for a seat and reports a result.</summary>
public sealed partial class ApiHandler(BackendClient backend) : Manager
{
    const float EntryPatience = 15;

    // A table that waits for a player who is away settles within two minutes, so a waiting report learns how by then.
    const float SettlingSeconds = 5;
    const int SettlingAsks = 24;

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
    /// <param name="standings">The whole result as this device's copy of the table holds it; null for its own alone.</param>
    /// <param name="settled">
    /// Told, once the table has settled, how much the reply's balance is above the one shown before it, and the reply. A
    /// table waits for its players' reports for a while, so a report that comes first is sent again until it has settled.
    /// A refusal is told nothing.
    /// </param>
    public Routine WinGameApi(string gameType, int rank, int score, decimal win_amount, string result, string room_name,
        TableStandings? standings = null, Action<decimal, PlayerInfo>? settled = null)
    {
        (string, object)[] fields =
        [
            ("game_type", gameType), ("rank", rank), ("score", score), ("result", result), ("win_amount", (float)win_amount),
            ("room_name", room_name), .. standings is null ? [] : new[] { ("standings", (object)WireJson.Write(standings)) },
        ];
        return Send(asked: 1);

        Routine Send(int asked) => backend.Send(
            new Exchange<PlayerInfo>(backend.Post("win_game", fields), reply => Recorded(reply, asked))
            {
                LogsOut = false,
                Quiet = true,
                InDoubt = RefreshBalance,
            });

        void Recorded(PlayerInfo reply, int asked)
        {
            var before = Ui.Balance;
            ShowBalance(reply);
            if (reply.type == Settlement.Pending)
            {
                if (asked < SettlingAsks) After(SettlingSeconds, () => Send(asked + 1));
                return;
            }

            if (settled is not null) Scene.Guard(() => settled(Ui.Balance - before, reply));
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
