namespace Vantri.Poker;

/// <summary>How far a hand has come.</summary>
public enum HandPhase
{
    /// <summary>Waiting for a deck: before the first hand, and through the countdown after each.</summary>
    Between,
    Dealing,
    Betting,
    Settled,
}

/// <summary>The streets.</summary>
public enum PokerRounds
{
    Preflop,
    Flop,
    Turn,
    River,
}

/// <summary>How a hand was decided.</summary>
public enum HandEnding
{
    Showdown,

    /// <summary>The last opponent folded.</summary>
    FoldOut,

    /// <summary>The last opponent left the table.</summary>
    Exit,
}
