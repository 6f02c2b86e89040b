namespace Vantri.Poker;

/// <summary>Where things lie on a poker table as one seat sees it.</summary>
public sealed class TableLayout(int seats, int own)
{
    public static readonly Vector2 FeltSize = new(960, 1300), Centre = new(0, 100), Board = new(0, 55), Pot = new(0, 232);

    // Six places, clockwise from the bottom: the seat, its cards and its bet.
    static readonly (Vector2 Seat, Vector2 Cards, Vector2 Chips)[] Places =
    [
        (new(0, -510), new(265, -490), new(-215, -450)),
        (new(-412, -210), new(-175, -250), new(-235, -105)),
        (new(-412, 450), new(-146, 440), new(-235, 228)),
        (new(0, 705), new(215, 640), new(-215, 635)),
        (new(412, 450), new(146, 440), new(235, 228)),
        (new(412, -210), new(175, -250), new(235, -105)),
    ];

    // By the number of seats, less two, and then by the own seat: the place of each seat.
    static readonly int[][][] Seatings =
    [
        [[0, 3], [3, 0]],
        [[0, 2, 4], [2, 0, 4], [4, 2, 0]],
        [[0, 2, 3, 4], [4, 0, 2, 3], [3, 4, 0, 2], [2, 3, 4, 0]],
        [[0, 1, 2, 3, 4], [1, 2, 3, 4, 5], [2, 3, 4, 5, 1], [3, 4, 5, 0, 1], [4, 5, 0, 1, 2]],
        [[0, 1, 2, 3, 4, 5], [1, 2, 3, 4, 5, 0], [2, 3, 4, 5, 0, 1], [3, 4, 5, 0, 1, 2], [4, 5, 0, 1, 2, 3], [5, 0, 1, 2, 3, 4]],
    ];

    public int Seats => seats;

    public int Own => own;

    public Vector2 SeatOf(int seat) => PlaceOf(seat).Seat;

    public Vector2 ChipsOf(int seat) => PlaceOf(seat).Chips;

    public Vector2 CardsOf(int seat) => IsLifted(seat) ? new Vector2(0, -265) : PlaceOf(seat).Cards;

    /// <summary>With up to four seats there is room to lift the own cards onto the felt.</summary>
    public bool IsLifted(int seat) => seat == own && seats <= 4;

    (Vector2 Seat, Vector2 Cards, Vector2 Chips) PlaceOf(int seat) => Places[Seatings[seats - 2][own][seat]];
}
