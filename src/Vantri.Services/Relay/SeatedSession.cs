namespace Vantri.Services;

/// <summary>A session as the relay holds it now: what it was searched by, whether it has started, and who sits there.</summary>
public sealed record SeatedSession(SessionProperties Properties, bool IsClosed, IReadOnlySet<int> Accounts);
