using System.Security.Cryptography;

namespace Vantri.Services;

/// <summary>The services' source of codes, tokens, names and the daily wheel's stops.</summary>
sealed class Chance(Func<int, int> below)
{
    public static readonly Chance Secure = new(RandomNumberGenerator.GetInt32);

    public static Chance Seeded(int seed)
    {
        var random = new Random(seed);
        return new Chance(limit =>
        {
            lock (random)
                return random.Next(limit);
        });
    }

    /// <summary>A whole number from 0 to one below the limit, each as likely as the others.</summary>
    public int Below(int limit) => below(limit);

    public string Text(string alphabet, int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[below(alphabet.Length)]));

    public string Hex(int length) => Text("0123456789abcdef", length);
}
