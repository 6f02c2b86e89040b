using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>Whether a seat is still in the game, has dropped out or has reached the pool limit.</summary>
public enum SeatStatus
{
    Playing,
    DROP,
    LOST,
}

/// <summary>A seat's cards and standing.</summary>
public sealed class Playerdetails(int number, bool isBot)
{
    public int player_No => number;

    public bool Bot => isBot;

    public SeatStatus status { get; set; }

    public bool IsPlaying => status == SeatStatus.Playing;

    /// <summary>Empty for a seat that was not dealt in.</summary>
    public List<Card> Cards { get; set; } = [];

    /// <summary>The same cards as a bot sees them; empty for a player.</summary>
    public CardHandlForAI Model { get; set; } = new();

    /// <summary>The running points of a Pool or Deals table.</summary>
    public int Deal_Total { get; set; }

    /// <summary>Whether the seat has picked a card at this table.</summary>
    public bool Is_FirstTime { get; set; }

    public bool usedBonusTime { get; set; }

    /// <summary>The points that a drop costs at a Points table.</summary>
    public int DropPenalty => Is_FirstTime ? 40 : 20;
}
