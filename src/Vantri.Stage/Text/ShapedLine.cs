namespace Vantri.Stage;

/// <summary>Glyphs of one font with their positions at text size 1.</summary>
internal sealed record GlyphRun(SKTypeface Face, ushort[] Glyphs, SKPoint[] Positions);

/// <summary>One line of glyphs at text size 1.</summary>
internal sealed record ShapedLine(List<GlyphRun> Runs, float Width)
{
    public SKTextBlob? ToBlob(float size)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Runs)
        {
            using var font = new SKFont(run.Face, size) { Subpixel = true, Hinting = SKFontHinting.None };
            builder.AddPositionedRun(run.Glyphs, font, [.. run.Positions.Select(p => new SKPoint(p.X * size, p.Y * size))]);
        }

        return builder.Build();
    }
}
