using Vantri.Protocol;

namespace Vantri.Backend;

/// <summary>A request to the backend and what its reply leads to. The defaults are the rules of most endpoints.</summary>
public sealed record Exchange<T>(WebRequest Request, Action<T> Accepted) where T : Reply
{
    /// <summary>The codes that count as acceptance.</summary>
    public int[] Accepts { get; init; } = [ReplyCode.Success];

    /// <summary>Whether code -1 forces a logout; otherwise it is a refusal like any other.</summary>
    public bool LogsOut { get; init; } = true;

    /// <summary>Whether a refusal keeps the server's message from the player.</summary>
    public bool Quiet { get; init; }

    /// <summary>Reads a reply that is not in the usual envelope.</summary>
    public Func<WebReply, T?>? Read { get; init; }

    /// <summary>Called when the request is over, whatever has come of it, before the reply is acted on.</summary>
    public Action? Completed { get; init; }

    public Action? Refused { get; init; }

    /// <summary>What follows an acceptance after a pause. Until then the exchange, and the control that sent it, are busy.</summary>
    public (float Seconds, Action Action)? Then { get; init; }

    /// <summary>Called when the reply cannot be read, or has not come within <see cref="Patience"/>.</summary>
    public Action? Unanswered { get; init; }

    /// <summary>Called after <see cref="Unanswered"/>, once the request is over. The backend may have acted on it.</summary>
    public Action? InDoubt { get; init; }

    /// <summary>In seconds.</summary>
    public float Patience { get; init; } = float.PositiveInfinity;
}
