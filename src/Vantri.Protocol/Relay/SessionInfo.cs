using MessagePack;

namespace Vantri.Protocol;

/// <summary>What makes two searches want the same table.</summary>
[MessagePackObject(true)]
public sealed record SessionProperties(int players, string gameName, int Entryfees);

/// <summary>A session that can be joined.</summary>
[MessagePackObject(true)]
public sealed record SessionInfo(string Name, SessionProperties Properties, int PlayerCount);

/// <summary>Why a session runner stopped.</summary>
public enum ShutdownReason
{
    Ok,
    ConnectionLost,
    GameNotFound,
    GameIsFull,
    GameClosed,

    /// <summary>A seat needs a connection that showed a valid session token.</summary>
    NotSignedIn,

    /// <summary>The account already holds a seat at that session.</summary>
    AlreadySeated,
}
