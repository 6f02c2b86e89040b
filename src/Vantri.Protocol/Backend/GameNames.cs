namespace Vantri.Protocol;

/// <summary>The games' names in a game entry and a win report.</summary>
public static class GameNames
{
    public const string TimerLudo = "Timer Ludo";
    public const string StrategyLudo = "Strategy Ludo";
    public const string PointRummy = "Point Rummy";
    public const string PoolRummy = "Pool rummy";
    public const string RummyDeals = "Rummy deals";
    public const string CallBreak = "Call Break";
    public const string PotLimitOmaha = "Pot_Limit_Omaha";
    public const string OmahaHiLo = "Omaha_Hi_Lo";
    public const string TexasHoldEm = "Texas_Hold_Em";

    public static readonly IReadOnlyList<string> All =
        [TimerLudo, StrategyLudo, PointRummy, PoolRummy, RummyDeals, CallBreak, PotLimitOmaha, OmahaHiLo, TexasHoldEm];

    /// <summary>The game's name among a session's properties, by which the relay's searches match.</summary>
    public static string SessionGame(string game) => game switch
    {
        TimerLudo => "t_ludo",
        StrategyLudo => "s_ludo",
        PointRummy => "pointsrummy",
        PoolRummy => "poolrummy",
        RummyDeals => "rummydeals",
        CallBreak => "callbreak",
        _ => game,
    };

    public static bool IsPoker(string game) => game is PotLimitOmaha or OmahaHiLo or TexasHoldEm;

    /// <summary>A game's name as players read it, which is also its name on the leaderboard.</summary>
    public static string Title(string game) => game switch
    {
        PotLimitOmaha => "Pot Limit Omaha",
        OmahaHiLo => "Omaha Hi-Lo",
        TexasHoldEm => "Texas Hold’em",
        _ => game,
    };
}
