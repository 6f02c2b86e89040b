using System.Security.Cryptography;

namespace Vantri.Services;

/// <summary>The services' source of codes, tokens and names.</summary>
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

    public string Text(string alphabet, int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[below(alphabet.Length)]));

    public string Hex(int length) => Text("0123456789abcdef", length);
}
