namespace Vantri.Protocol;

/// <summary>The reply to "referral_point_detail" and "wallet_history".</summary>
public sealed record Referral : Reply<RefferalData>;

/// <summary>A player's invited friends and wallet totals, in rupees to the paisa.</summary>
public sealed record RefferalData
{
    public string referral_code { get; init; } = "";
    public decimal total_reward_earn { get; init; }
    public decimal total_deposit { get; init; }
    public decimal total_play_reward { get; init; }
    public List<InvitedUsers> invitedUsersList { get; init; } = [];
    public decimal total_reward_cash { get; init; }
    public decimal total_win_amount { get; init; }
}

/// <summary>A friend who signed up with the player's code.</summary>
public sealed record InvitedUsers
{
    public string username { get; init; } = "";
    public string mobile_number { get; init; } = "";
    public string profile_image { get; init; } = "";
}

/// <summary>The reply to "transaction_history".</summary>
public sealed record Transaction : Reply<List<TransactionHistoryData>>;

/// <summary>One change of the wallet. The date reads like "05Mar2026"; the cash has no sign.</summary>
public sealed record TransactionHistoryData
{
    public string transaction_type { get; init; } = "";
    public string DATE { get; init; } = "";
    public string cash { get; init; } = "";

    /// <summary>Whether the cash left the wallet. A type that names a withdrawal says so too.</summary>
    public bool debit { get; init; }

    public bool IsDebit() => debit || transaction_type.Contains("Withdrawal");
}

/// <summary>The reply to "check_reward_collected". Its code is text, and "1" means collected today.</summary>
public sealed record CheckReward
{
    public string code { get; init; } = "";
    public string message { get; init; } = "";
    public CheckRewardData data { get; init; } = new();

    /// <summary>The reply in the usual envelope, where success means collected.</summary>
    public Reply ToEnvelope() => new()
    {
        code = code switch { "1" => ReplyCode.Success, "-1" => ReplyCode.SessionEnded, _ => ReplyCode.Refused },
        message = message,
    };
}

/// <summary>Whether today's reward is gone, and while it is not, where today's spin stops.</summary>
public sealed record CheckRewardData
{
    public string is_collected { get; init; } = "";

    /// <summary>
    /// The index into <see cref="DailyWheel.Rewards"/> of the sector that today's spin comes to rest at; null when not given.
    /// </summary>
    public int? wheel_stop { get; init; }
}

/// <summary>The reply to "get_reward_point". Its payload carries the new balance.</summary>
public sealed record Dailyrewars : Reply<PlayerData>
{
    public string date { get; init; } = "";
}
