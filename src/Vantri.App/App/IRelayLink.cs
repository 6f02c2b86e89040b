using System.Diagnostics.CodeAnalysis;

namespace Vantri.App;

/// <summary>
/// One connection to the relay, carrying whole frames in order. Disposing it sends what is queued and hangs up.
/// </summary>
public interface IRelayLink : IDisposable
{
    /// <summary>Whether the connection failed or broke, and all that came before has been received.</summary>
    bool Lost { get; }

    /// <summary>Queues a frame, also while the connection is still being made.</summary>
    void Send(byte[] frame);

    bool TryReceive([NotNullWhen(true)] out byte[]? frame);
}
