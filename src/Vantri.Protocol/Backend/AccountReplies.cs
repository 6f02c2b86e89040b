namespace Vantri.Protocol;

/// <summary>The reply to a sign-up, a login, a code check and the other account exchanges.</summary>
public sealed record AccountInfo : Reply<AccountData>;

/// <summary>An account and its session token.</summary>
public sealed record AccountData
{
    public int id { get; init; }
    public string username { get; init; } = "";
    public string profile_image { get; init; } = "";
    public string wallet_balance { get; init; } = "";
    public string token { get; init; } = "";
    public string last_online { get; init; } = "";
    public string mobile_number { get; init; } = "";
    public string insertdate { get; init; } = "";
    public string updatetime { get; init; } = "";
    public int check_kyc { get; init; }
    public int isCompleteProfileDone { get; init; }
}

/// <summary>The reply to a game entry, a win report, a profile edit or an upload. The type is the bots' strength.</summary>
public sealed record PlayerInfo : Reply<PlayerData>
{
    public string type { get; init; } = "";
}

/// <summary>A player's picture and balance.</summary>
public sealed record PlayerData
{
    /// <summary>The picture address, in every reply, of a player who has uploaded none.</summary>
    public const string NoPicture = "null";

    public int user_id { get; init; }
    public string profile_image { get; init; } = "";
    public string wallet_balance { get; init; } = "";
    public int avatar_picture { get; init; }
}

/// <summary>The reply to "my_account_detail".</summary>
public sealed record MyAccount : Reply<MyAccountData>;

/// <summary>The account screen's summary.</summary>
public sealed record MyAccountData
{
    public string username { get; init; } = "";
    public string wallet_balance { get; init; } = "";
    public string mobile_number { get; init; } = "";
    public string total_earning { get; init; } = "";
    public string total_gameplayed { get; init; } = "";
    public int avatar_picture { get; init; }
}
