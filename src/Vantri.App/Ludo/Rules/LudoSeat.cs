namespace Vantri.Ludo;

/// <summary>One colour's share of the game.</summary>
public sealed class LudoSeat(Func<int, PawnsBehaviours> newPawn)
{
    public const int StartingLives = 3, MoveBudget = 40;

    public IReadOnlyList<PawnsBehaviours> Pawns { get; } = [.. Enumerable.Range(0, 4).Select(newPawn)];

    public int Score { get; set; }

    public int playerLife { get; set; } = StartingLives;

    /// <summary>The turns left, which only Strategy Ludo counts down.</summary>
    public int playerMoves { get; set; } = MoveBudget;

    /// <summary>The player has quit or lost the last life, and the pawns are off the board.</summary>
    public bool IsOut { get; set; }
}
