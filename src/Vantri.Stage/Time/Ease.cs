namespace Vantri.Stage;

/// <summary>Maps a tween's share of time (0 to 1) to its share of the way.</summary>
public delegate float Easing(float t);

/// <summary>The easings.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    public static float OutQuint(float t) => 1 - MathF.Pow(1 - t, 5);

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);

    /// <summary>Falls to the end and bounces three times.</summary>
    public static float OutBounce(float t)
    {
        var x = t * 2.75f;
        var (centre, height) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - centre) * (x - centre) + height;
    }
}
