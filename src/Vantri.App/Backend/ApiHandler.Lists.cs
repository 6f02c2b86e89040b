/*
 * Fetches the player's totals and lists, passing each successful reply to a panel of the
 * UiHandler. The panels are filled before they are opened, and an empty transaction or game list
 * still shows, with a toast to explain it.
 */
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

// The wallet's totals and the four long lists.
public sealed partial class ApiHandler
{
    /// <summary>
    /// The reply fills the panel, while opening it is left to Completed, a separate step of the
    /// exchange.
    /// </summary>
    public void walleteHistoryApi() => backend.Send(
        new Exchange<Referral>(backend.Get("wallet_history"), reply => Ui.walletPanel.Show(reply.data))
        {
            Completed = () => Ui.ShowOnly(Ui.walletPanel),
        });

    public void ReferralApi() => backend.Send(
        new Exchange<Referral>(backend.Get("referral_point_detail"), reply => Ui.refferalPanel.Show(reply.data))
        {
            Completed = () => Ui.ShowOnly(Ui.refferalPanel),
        });

    public void TransactionHistoryApi(string type)
    {
        var panel = Ui.transactionHistoryPanel;
        backend.Send(new Exchange<Transaction>(backend.Post("transaction_history", ("type", type)), Listed)
        {
            // A refusal passes on the requested type with no entries, and without the toast that
            // an empty reply brings.
            Refused = () => panel.Show(type, []),
        });

        void Listed(Transaction reply)
        {
            panel.Show(type, reply.data);
            // When the wallet is not showing, the list is refilled without opening anything.
            if (Ui.walletPanel.Active) panel.OpenInPlaceOf(Ui.walletPanel);
            if (reply.data.Count == 0) Toast.Show("No transactions found", Toast.Place.center);
        }
    }

    public void GameHistoryApi() => backend.Send(new Exchange<GameHistory>(backend.Get("game_history"), reply =>
    {
        Ui.gameHistoryPanel.Show(reply.data);
        Ui.gameHistoryPanel.OpenInPlaceOf(Ui.myAccountPanel);
        if (reply.data.game_detail.Count == 0) Toast.Show("No games found", Toast.Place.bottom);
    }));

    public void LeaderboardApi(string type) =>
        backend.Send(new Exchange<Leaderboard>(backend.Post("leaderboard", ("game_type", type)), reply =>
        {
            Ui.topListPanel.Show(type, reply.data);
            Ui.ShowOnly(Ui.topListPanel);
        }));
}
