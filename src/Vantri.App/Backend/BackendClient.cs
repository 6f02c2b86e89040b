using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Backend;

/// <summary>Carries out every exchange with the backend, and keeps the session token.</summary>
public sealed class BackendClient : Manager
{
    public const string ConnectionError = "Connection Error";

    public BackendClient() => Wire = new BackendWire(Device.Platform.Settings.Backend);

    /// <summary>Raised when the backend says that the session is no longer valid.</summary>
    public event Action? SessionEnded;

    public BackendWire Wire { get; }

    public ProtectedText Token { get; } = new("token");

    public WebRequest Get(string endpoint) => Wire.Get(endpoint, Token.Value);

    public WebRequest Post(string endpoint, params (string, object)[] fields) => Wire.Post(endpoint, Token.Value, fields);

    /// <summary>A request that goes without the session token.</summary>
    public WebRequest PostAsGuest(string endpoint, params (string, object)[] fields) => Wire.Post(endpoint, null, fields);

    /// <summary>Starts an exchange. A control that sends one takes no taps until the exchange is over.</summary>
    public Routine Send<T>(Exchange<T> exchange) where T : Reply
    {
        var carrying = Run(Carry(exchange));
        Scene.Acting?.Hold(() => !carrying.Running);
        return carrying;
    }

    IEnumerable<Wait> Carry<T>(Exchange<T> exchange) where T : Reply
    {
        var sent = Device.Platform.Web.Send(exchange.Request);
        yield return Wait.Until(() => sent.IsCompleted, exchange.Patience);
        var reply = sent.IsCompleted ? (exchange.Read ?? Wire.Read<T>)(sent.Result) : null;
        exchange.Completed?.Invoke();

        if (reply is null)
        {
            exchange.Unanswered?.Invoke();
            yield return Wait.Until(() => sent.IsCompleted);
            exchange.InDoubt?.Invoke();
        }
        else if (exchange.Accepts.Contains(reply.code))
        {
            exchange.Accepted(reply);
            if (exchange.Then is var (seconds, then))
            {
                yield return Wait.Seconds(seconds);
                then();
            }
        }
        else if (reply.code == ReplyCode.SessionEnded && exchange.LogsOut) SessionEnded?.Invoke();
        else
        {
            if (!exchange.Quiet && reply.message != "") Toast.Show(reply.message);
            exchange.Refused?.Invoke();
        }
    }
}
