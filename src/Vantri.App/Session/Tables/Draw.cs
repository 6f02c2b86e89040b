namespace Vantri.Session;

/// <summary>
/// The relay's random number for a call, read as the digits of a number in mixed bases: each choice takes the next digit, in
/// the base of its number of options. Every device reads the same choices from the same draw, and a draw that is large enough
/// gives every order of a deck, each as likely as the others.
/// </summary>
public sealed class Draw(byte[] bytes)
{
    BigInteger rest = new(bytes, isUnsigned: true);

    /// <summary>One of the numbers from 0 to below <paramref name="count"/>.</summary>
    public int Below(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        rest = BigInteger.DivRem(rest, count, out var digit);
        return (int)digit;
    }

    /// <summary>A face of a die, 1 to 6.</summary>
    public int Face() => Below(6) + 1;

    /// <summary>
    /// <paramref name="count"/> of the items in the order drawn: each time one of those left, which then leaves the pack.
    /// </summary>
    public List<T> Deal<T>(IEnumerable<T> pack, int count)
    {
        var left = pack.ToList();
        var drawn = new List<T>(count);
        while (drawn.Count < count)
        {
            var next = Below(left.Count);
            drawn.Add(left[next]);
            left.RemoveAt(next);
        }

        return drawn;
    }

    /// <summary>All the items, shuffled.</summary>
    public List<T> Shuffle<T>(IReadOnlyCollection<T> pack) => Deal(pack, pack.Count);
}
