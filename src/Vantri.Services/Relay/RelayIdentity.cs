namespace Vantri.Services;

/// <summary>Finds the account whose session token a connection shows as it opens. Null for no token or a wrong one.</summary>
public sealed class RelayIdentity(Func<string, int?> accountOf)
{
    public int? AccountOf(string token) => token == "" ? null : accountOf(token);
}
