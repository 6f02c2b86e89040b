using SkiaSharp;

namespace Vantri.Harness;

/// <summary>How a whole window should look, drawn from a headless phone, and the rectangle of it that matters.</summary>
public sealed record Look(SKBitmap Expected, SKRectI Area) : IDisposable
{
    public void Dispose() => Expected.Dispose();
}
