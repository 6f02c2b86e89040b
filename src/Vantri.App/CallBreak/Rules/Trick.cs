using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>A card on the table and the seat that played it.</summary>
public readonly record struct Play(int Seat, Card Card);

/// <summary>The cards on the table, in the order they were played.</summary>
public sealed class Trick
{
    public const Suit Trumps = Suit.P;

    public List<Play> Plays { get; init; } = [];

    public IEnumerable<Card> Cards => Plays.Select(play => play.Card);

    /// <summary>The suit that was led; null before the first card.</summary>
    public Suit? Chal => Plays is [var first, ..] ? first.Card.Suit : null;

    public bool IsComplete => Plays.Count == CallBreakGame.SeatCount;

    /// <summary>The highest trump, or without one the highest card of the led suit.</summary>
    public Play Best => Plays.MaxBy(play => (play.Card.Suit == Trumps, play.Card.Suit == Chal, play.Card.HighRank));
}
