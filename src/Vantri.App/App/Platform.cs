using Microsoft.Extensions.Logging;
using Vantri.Protocol;

namespace Vantri.App;

/// <summary>All that a <see cref="Device"/> takes from the machine: the real thing on the desktop, stand-ins in tests.</summary>
public sealed record Platform
{
    public required ServiceSettings Settings { get; init; }

    public required IFiles Files { get; init; }

    /// <summary>Protected storage: what is written here never reaches the disk in the clear.</summary>
    public required IFiles Secrets { get; init; }

    public required IWeb Web { get; init; }

    /// <summary>Opens a new connection to the relay.</summary>
    public required Func<IRelayLink> ConnectRelay { get; init; }

    public required IAudio Audio { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required Random Random { get; init; }

    public required ILogger Log { get; init; }
}
