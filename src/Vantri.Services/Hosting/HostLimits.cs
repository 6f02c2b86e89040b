namespace Vantri.Services;

/// <summary>
/// How much the web host takes on: open connections in all and from one address, and the sign-up, login, resend and
/// code-check calls a minute, from one address and from all together.
/// </summary>
public sealed record HostLimits(
    int Connections = 2000, int SignInsPerAddress = 20, int SignInsPerMinute = 300, int ConnectionsPerAddress = 128);
