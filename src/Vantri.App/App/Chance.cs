namespace Vantri.App;

/// <summary>Draws from a device's random source.</summary>
public static class Chance
{
    /// <summary>The items in an order of which each is equally likely.</summary>
    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }

    public static float Between(this Random random, float from, float to) => float.Lerp(from, to, (float)random.NextDouble());
}
