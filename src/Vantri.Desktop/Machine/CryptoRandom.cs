using System.Security.Cryptography;

namespace Vantri.Desktop;

/// <summary>Chance from the system's cryptographic source, so that no run of dice or cards foretells the next.</summary>
sealed class CryptoRandom : Random
{
    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample() => Next() / (double)int.MaxValue;
}
