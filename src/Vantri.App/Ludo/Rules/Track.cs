namespace Vantri.Ludo;

/// <summary>A colour's path: squares 0 to 50 on the ring that all share, 51 to 55 in its own lane, and 56, home.</summary>
public static class Track
{
    public const int LastRingSquare = 50, Home = 56, Quarter = 13;

    static readonly int[] ViewsClockwise = [0, 2, 1, 3];

    /// <summary>Which quarter of the board, clockwise from the viewer's, a seat starts in. Two seats face each other.</summary>
    public static int QuarterOf(int seat, int viewer, int seats) => (seat - viewer + seats) % seats * (4 / seats);

    /// <summary>The seat's view on the viewer's device: 0 blue, 1 green, 2 red, 3 yellow.</summary>
    public static int GetTurnIndex(int seat, int viewer, int seats) => ViewsClockwise[QuarterOf(seat, viewer, seats)];

    /// <summary>A number that is equal for squares at the same place, whatever their colours.</summary>
    public static int PlaceOf(int seat, int square, int seats) =>
        square <= LastRingSquare ? (QuarterOf(seat, 0, seats) * Quarter + square) % (4 * Quarter) : 100 * (seat + 1) + square;

    /// <summary>Squares 0 and 8 of all four colours, on which nobody is captured.</summary>
    public static bool IsSafe(int square) => square <= LastRingSquare && square % Quarter is 0 or 8;
}
