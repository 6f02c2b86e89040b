using Vantri.Protocol;
using static Vantri.Protocol.RelayNotice;

namespace Vantri.Session;

/// <summary>What a <see cref="SessionRunner"/> tells its owner.</summary>
public interface ISessionListener
{
    void OnSessionListUpdated(IReadOnlyList<SessionInfo> sessions);

    /// <summary>Also told of the local player's own join.</summary>
    void OnPlayerJoined(int id);

    void OnPlayerLeft(int id, bool forGood);

    void OnSpawned(RoomPlayer player);

    /// <summary>The session takes no new players: its start is under way.</summary>
    void OnSessionClosed();

    void OnCalled(Called call);

    void OnShutdown(ShutdownReason reason);
}
