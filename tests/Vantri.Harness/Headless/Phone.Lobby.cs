using System.Text;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Harness;

// The lobby's pages.
public sealed partial class Phone
{
    /// <summary>Taps one button after another, and lets the last reply arrive.</summary>
    public void TapThrough(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Tap(button);
            World.Run(0.3f);
        }
    }

    /// <summary>Answers one endpoint in the backend's place from now on.</summary>
    public void Answer(string endpoint, object reply) =>
        Network.Intercept = request => request.Url.AbsolutePath.EndsWith("/" + endpoint) ? Network.Enciphered(reply) : null;

    /// <summary>From the home screen, opens a transaction history of this many rows and gives its list.</summary>
    public ScrollView OpenLongList(int rows)
    {
        var transactions = Enumerable.Range(1, rows).Select(row => new TransactionHistoryData
        {
            transaction_type = row % 3 == 0 ? "Deposit: Timer Ludo win" : "Withdrawal: Timer Ludo entry",
            DATE = $"{1 + row % 28:00}Mar2026",
            cash = $"{row}",
        });
        Answer("transaction_history", new Transaction { code = ReplyCode.Success, data = [.. transactions] });
        TapThrough("Wallet", "Transactions");
        Network.Intercept = null;
        return Shown<RowList<TransactionHistoryData>>().Single();
    }

    /// <summary>Speaks to the backend as this phone's player, past the app.</summary>
    public BackendCaller Caller() => new(World.Settings, World.Services.Handle, Mobile) { Token = Token };

    /// <summary>The session token in the phone's protected storage; "" for none.</summary>
    public string Token => Encoding.UTF8.GetString(Secrets.All.GetValueOrDefault("token", []));

    /// <summary>The account that the phone is signed in to, or 0.</summary>
    public int AccountId
    {
        get
        {
            // A token names one account for as long as it is good, and the referee asks often.
            var token = Token;
            if (token != knownToken.Token || knownToken.Account == 0)
                knownToken = (token, World.Services.AccountOf(token) ?? 0);
            return knownToken.Account;
        }
    }

    (string Token, int Account) knownToken = ("", 0);

    /// <summary>Seats the phone's account alone at a table in a session of the world's relay, and gives its name.</summary>
    public string SeatAlone(OfferedTable table) => SampleRelay.Seat(World.Relay, table, AccountId);

    /// <summary>The picture that the lobby shows for the player.</summary>
    public Art Portrait => Get<UiHandler>().ProfilePicture.Value;
}
