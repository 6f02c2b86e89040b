namespace Vantri.Ludo;

/// <summary>Where things are on the 15 × 15 board, whose quarters count clockwise from the viewer's at the bottom left.</summary>
public static class BoardLayout
{
    public const float Cell = 68;

    /// <summary>By quarter: the viewer is always blue.</summary>
    public static readonly SKColor[] Colors = [Playthings.Blue, Playthings.Red, Playthings.Green, Playthings.Yellow];

    // The first quarter of the ring, in cells from the centre.
    static readonly Vector2[] Ring =
    [
        new(-1, -6), new(-1, -5), new(-1, -4), new(-1, -3), new(-1, -2), new(-2, -1), new(-3, -1),
        new(-4, -1), new(-5, -1), new(-6, -1), new(-7, -1), new(-7, 0), new(-7, 1),
    ];

    static readonly Vector2[][] Spreads =
    [
        [new(0, 0)],
        [new(-15, 0), new(15, 0)],
        [new(-15, 0), new(15, 0), new(0, -15)],
        [new(-15, 12), new(15, 12), new(-15, -12), new(15, -12)],
        [new(-6, 12), new(10, 12), new(-17, -12), new(-1, -12), new(15, -12)],
        [new(-16, 12), new(0, 12), new(16, 12), new(-16, -12), new(0, -12), new(16, -12)],
        [new(-16, 12), new(0, 12), new(16, 12), new(-18, -12), new(-6, -12), new(6, -12), new(18, -12)],
        [new(-18, 12), new(-6, 12), new(6, 12), new(18, 12), new(-18, -12), new(-6, -12), new(6, -12), new(18, -12)],
    ];

    static readonly Vector2[] FiveAfterReset = [new(-18, 12), new(18, 12), new(-18, -12), new(18, -12), new(0, 0)];

    public static Vector2 Square(int quarter, int square) => Cell * (square <= Track.LastRingSquare
        ? Turned(Ring[square % Track.Quarter], quarter + square / Track.Quarter)
        : Turned(new Vector2(0, square - Track.Home - 1), quarter));

    /// <summary>The middle of a quarter's coloured corner.</summary>
    public static Vector2 Corner(int quarter) => Cell * Turned(new Vector2(-4.5f), quarter);

    /// <summary>The offset and the scale of one of several pawns that share a square.</summary>
    /// <param name="afterReset">The square was last laid out when a colour left the board.</param>
    public static (Vector2 Offset, float Scale) Spread(int index, int count, bool afterReset)
    {
        var offsets = afterReset && count == FiveAfterReset.Length ? FiveAfterReset : Spreads.ElementAtOrDefault(count - 1);
        return (offsets?[index] ?? Vector2.Zero, count == 1 ? 0.95f : 1 - 0.02f * (count - 1));
    }

    static Vector2 Turned(Vector2 point, int quarters) =>
        quarters % 4 == 0 ? point : Turned(new Vector2(point.Y, -point.X), quarters - 1);
}
