namespace Vantri.CallBreak;

/// <summary>Where a card lies, how large and how turned.</summary>
public readonly record struct Pose(Vector2 Position, float Scale = 1, float Rotation = 0);

/// <summary>The places at the table as one player sees them: the own seat at the bottom, the others counter-clockwise.</summary>
public sealed class TableLayout(int own)
{
    public static readonly Vector2 Centre = new(0, 130);

    const float HandY = -790, HandPitch = 65, TrickScale = 0.86f;

    static readonly Vector2[] Refposition = [new(0, -400), new(416, 150), new(0, 650), new(-416, 150)];
    static readonly Vector2[] SuitDropCardPlace = [new(0, -128), new(182, 0), new(0, 128), new(-182, 0)];

    public int Own => own;

    /// <summary>0 for the own seat.</summary>
    public int PlaceOf(int seat) => (seat - own + Refposition.Length) % Refposition.Length;

    public Vector2 Profile(int seat) => Refposition[PlaceOf(seat)];

    public Pose TrickSpot(int seat) => new(Centre + SuitDropCardPlace[PlaceOf(seat)], TrickScale);

    /// <summary>A complete trick pushed together, with every index still in sight.</summary>
    public static Pose Gathered(int index) => new(Centre + new Vector2((index - 1.5f) * 66, 0), TrickScale, (1.5f - index) * 3);

    public static Pose InDeck(int depth) => new(Centre + new Vector2(3, -3) * depth, TrickScale);

    /// <summary>The own cards lie in a row; the others' are fanned behind their pictures.</summary>
    public Pose InHand(int seat, int index, int count)
    {
        if (seat == own) return new Pose(new Vector2(HandPitch * (index - count / 2) + (count % 2 == 0 ? 30 : 0), HandY));
        var degrees = (index - (count - 1) / 2f) * 8.5f;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Pose(Profile(seat) + new Vector2(sin, cos) * 88, 0.3f, -degrees);
    }
}
