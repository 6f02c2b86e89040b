namespace Vantri.Protocol;

/// <summary>The reply to "game_history".</summary>
public sealed record GameHistory : Reply<GameHistoryData>;

/// <summary>A player's totals and games, latest first.</summary>
public sealed record GameHistoryData
{
    public string total_game_played { get; init; } = "";
    public string total_win { get; init; } = "";
    public string total_loss { get; init; } = "";
    public List<GameDetail> game_detail { get; init; } = [];
}

/// <summary>One game played, with the rupees won or lost, to the paisa.</summary>
public sealed record GameDetail
{
    public string game_type { get; init; } = "";
    public int rank { get; init; }
    public decimal amount { get; init; }
    public string result { get; init; } = "";
    public string profile_image { get; init; } = "";
}

/// <summary>The reply to "leaderboard".</summary>
public sealed record Leaderboard : Reply<List<LeaderboardData>>;

/// <summary>One place on a game's leaderboard.</summary>
public sealed record LeaderboardData
{
    public string username { get; init; } = "";
    public int points { get; init; }
    public string profile_image { get; init; } = "";
    public int rank { get; init; }
}
