namespace Vantri.Stage;

/// <summary>A value that can paint itself at a size. Equal stamps share one cached bitmap.</summary>
internal interface IStamp
{
    float Margin(Vector2 size);

    void Paint(SKCanvas canvas, Vector2 size);
}

/// <summary>
/// Keeps stamps as bitmaps at the resolution of the screen and forgets those not drawn lately: the oldest when they fill
/// the budget, and those that the frames have left out for a while when asked to release them.
/// </summary>
internal sealed class StampCache : IDisposable
{
    const long BudgetBytes = 24 << 20;
    const int UnusedReleases = 5;

    readonly Dictionary<(IStamp Stamp, Vector2 Size, float Scale), Entry> entries = [];
    long bytes;
    int frame, releases;

    public long Bytes => bytes;

    public SKImage Get(IStamp stamp, Vector2 size, float scale)
    {
        if (!entries.TryGetValue((stamp, size, scale), out var entry))
        {
            entries[(stamp, size, scale)] = entry = new Entry(Paint(stamp, size, scale));
            bytes += entry.Image.Info.BytesSize;
        }

        (entry.LastDrawn, entry.ReleasesBefore) = (frame, releases);
        return entry.Image;
    }

    public void EndFrame()
    {
        if (bytes > BudgetBytes)
        {
            foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastDrawn).ToList())
            {
                if (bytes <= BudgetBytes * 3 / 4 || entry.LastDrawn == frame) break;
                Forget(key, entry);
            }
        }

        frame++;
    }

    /// <summary>
    /// Called every little while, forgets the stamps that no frame has drawn since the fifth call before, such as those of
    /// a screen that has gone. The last frame's stay however long ago it was drawn, so that a screen at rest is not
    /// painted anew when it next moves.
    /// </summary>
    public void ReleaseUnused()
    {
        releases++;
        var unused = entries.Where(pair =>
            pair.Value.ReleasesBefore <= releases - UnusedReleases && pair.Value.LastDrawn < frame - 1);
        foreach (var (key, entry) in unused.ToList()) Forget(key, entry);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Image.Dispose();
        entries.Clear();
    }

    void Forget((IStamp, Vector2, float) key, Entry entry)
    {
        bytes -= entry.Image.Info.BytesSize;
        entry.Image.Dispose();
        entries.Remove(key);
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

        /// <summary>How many times the cache had been asked to release stamps when this one was last drawn.</summary>
        public int ReleasesBefore { get; set; }
    }
}
