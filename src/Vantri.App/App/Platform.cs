using Microsoft.Extensions.Logging;
using Vantri.Protocol;

namespace Vantri.App;

/// <summary>All that a <see cref="Device"/> takes from the machine: the real thing on the desktop, stand-ins in tests.</summary>
public sealed record Platform
{
    public required ServiceSettings Settings { get; init; }

    public required IFiles Files { get; init; }

    /// <summary>
    /// Whether another window of the same player, on the same files, was open when this one started. A table that the files
    /// keep is then that window's, which may still be playing it.
    /// </summary>
    public bool AnotherWindowOpen { get; init; }

    /// <summary>Protected storage: what is written here never reaches the disk in the clear.</summary>
    public required IFiles Secrets { get; init; }

    public required IWeb Web { get; init; }

    /// <summary>Opens a new connection to the relay, showing it the player's session token ("" for none).</summary>
    public required Func<string, IRelayLink> ConnectRelay { get; init; }

    public required IAudio Audio { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IGallery Gallery { get; init; }

    public required IWorker Worker { get; init; }

    /// <summary>Opens a page in the system's browser; false when there is none.</summary>
    public required Func<Uri, bool> Browse { get; init; }

    public required Random Random { get; init; }

    /// <summary>Chance for what is only shown, so that looking at a screen never changes a deal.</summary>
    public required Random ShowRandom { get; init; }

    public required ILogger Log { get; init; }
}
