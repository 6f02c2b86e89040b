namespace Vantri.Protocol;

/// <summary>
/// A whole result as one device's copy of the table holds it, sent with a win report as its "standings": every seat by its
/// relay id with its rank and what the rules pay it. At poker it is one fold-out, named by the hand's turn count.
/// </summary>
public sealed record TableStandings
{
    /// <summary>The poker hand that folded out; null for a table's final result.</summary>
    public int? hand { get; init; }

    public List<SeatStanding> seats { get; init; } = [];
}

/// <summary>One seat of a result. A bot's seat is named by its number like a player's.</summary>
/// <param name="amount">Rupees that the rules pay the seat: the prize or share won, and at Points its stake back too.</param>
public sealed record SeatStanding(int id, int rank, decimal amount);

/// <summary>What the "type" of a win report's reply says of its table.</summary>
public static class Settlement
{
    /// <summary>The report is kept, and the table pays once its players' results are in. Ask again to learn how.</summary>
    public const string Pending = "pending";

    /// <summary>The table paid what its players agreed on.</summary>
    public const string Paid = "paid";

    /// <summary>The table paid less than the agreed result gave this seat, because it had no more left.</summary>
    public const string Cut = "cut";

    /// <summary>The players' results did not agree: no winnings were paid and every fee went back.</summary>
    public const string Void = "void";
}
