namespace Vantri.Stage;

/// <summary>A value that can paint itself at a size. Equal stamps share one cached bitmap.</summary>
internal interface IStamp
{
    float Margin(Vector2 size);

    void Paint(SKCanvas canvas, Vector2 size);
}

/// <summary>Keeps stamps as bitmaps at the resolution of the screen and forgets those not drawn lately.</summary>
internal sealed class StampCache : IDisposable
{
    const long BudgetBytes = 24 << 20;

    readonly Dictionary<(IStamp Stamp, Vector2 Size, float Scale), Entry> entries = [];
    long bytes;
    int frame;

    public SKImage Get(IStamp stamp, Vector2 size, float scale)
    {
        if (!entries.TryGetValue((stamp, size, scale), out var entry))
        {
            entries[(stamp, size, scale)] = entry = new Entry(Paint(stamp, size, scale));
            bytes += entry.Image.Info.BytesSize;
        }

        entry.LastDrawn = frame;
        return entry.Image;
    }

    public void EndFrame()
    {
        if (bytes > BudgetBytes)
        {
            foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastDrawn).ToList())
            {
                if (bytes <= BudgetBytes * 3 / 4 || entry.LastDrawn == frame) break;
                bytes -= entry.Image.Info.BytesSize;
                entry.Image.Dispose();
                entries.Remove(key);
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Image.Dispose();
        entries.Clear();
    }

    static SKImage Paint(IStamp stamp, Vector2 size, float scale)
    {
        var pixels = (size + new Vector2(2 * stamp.Margin(size))) * scale;
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(pixels.X)), Math.Max(1, (int)MathF.Ceiling(pixels.Y)));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(info.Width / 2f, info.Height / 2f);
        surface.Canvas.Scale(scale);
        stamp.Paint(surface.Canvas, size);
        return surface.Snapshot();
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public int LastDrawn { get; set; }
    }
}
