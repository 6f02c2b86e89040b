/*
 * Lists the games and answers what kind each is and what it is called. The kind comes from the
 * enum's numbers, and both names come from the single table in Names, which OfBackend also
 * searches in reverse.
 */
using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>The games. A member's name is the session property by which searches match.</summary>
public enum gameType
{
    none = 0,
    t_ludo = 1,
    s_ludo = 2,
    pointsrummy = 4,
    poolrummy = 5,
    rummydeals = 6,
    callbreak = 7,
    Pot_Limit_Omaha = 8,
    Omaha_Hi_Lo = 9,
    Texas_Hold_Em = 10,
}

/// <summary>What the lobby and the session know about each game.</summary>
public static class GameTypes
{
    extension(gameType game)
    {
        public bool IsLudo => game is gameType.t_ludo or gameType.s_ludo;

        // Covers the range 4 to 6, so a rummy game numbered outside it wouldn't count.
        public bool IsRummy => game is >= gameType.pointsrummy and <= gameType.rummydeals;

        // Has no upper bound: any member numbered above 8 counts as poker too.
        public bool IsPoker => game >= gameType.Pot_Limit_Omaha;

        public string BackendName => Names(game).Backend;

        public string Title => Names(game).Title;
    }

    /// <summary>The game of a backend game name.</summary>
    public static gameType OfBackend(string name) =>
        Enum.GetValues<gameType>().Single(game => game != gameType.none && game.BackendName == name);

    /// <summary>
    /// Throws for none, which is why OfBackend rules that out before it asks for a name. A member
    /// added without an arm here makes OfBackend throw for every name, since its search tests them
    /// all.
    /// </summary>
    static (string Backend, string Title) Names(gameType game) => game switch
    {
        gameType.t_ludo => (GameNames.TimerLudo, "Timer Ludo"),
        gameType.s_ludo => (GameNames.StrategyLudo, "Strategy Ludo"),
        gameType.pointsrummy => (GameNames.PointRummy, "Points Rummy"),
        gameType.poolrummy => (GameNames.PoolRummy, "Pool Rummy"),
        gameType.rummydeals => (GameNames.RummyDeals, "Deals Rummy"),
        gameType.callbreak => (GameNames.CallBreak, "Call Break"),
        gameType.Pot_Limit_Omaha => (GameNames.PotLimitOmaha, "Omaha"),
        gameType.Omaha_Hi_Lo => (GameNames.OmahaHiLo, "Omaha Hi-Lo"),
        gameType.Texas_Hold_Em => (GameNames.TexasHoldEm, "Texas Hold’em"),
        _ => throw new ArgumentOutOfRangeException(nameof(game)),
    };
}
