/*
 * Fits a marked-up text into its box in the constructor, which settles the lines and the style for
 * good. The first Draw shapes the lines into blobs, split where the colour changes, and keeps them
 * for later draws. Positions count from the middle of the block, with y growing downward. Each
 * line keeps its start in the source text, because ColorAt looks colours up by source index.
 */
namespace Vantri.Stage;

/// <summary>A text set into a width and a number of lines: wrapped, then shrunk, then cut with an ellipsis.</summary>
internal sealed class TextBlock
{
    const float SmallestShare = 0.74f;

    readonly Markup source;
    readonly TextStyle style;
    readonly List<(int Start, string Text)> lines;
    List<(SKTextBlob? Blob, float X, float Y, SKColor? Color)>? pieces;

    public TextBlock(Markup source, TextStyle wanted, float width, int maxLines, bool hugs)
    {
        this.source = source;
        style = wanted;
        var room = width > 0 ? width : float.MaxValue;
        lines = Break(room);
        // With a wanted size of 100 this tries 95.5, 91, 86.5, 82, 77.5 and 73 at most, since 73
        // is no longer above 74.
        while (maxLines > 0 && lines.Count > maxLines && style.Size > wanted.Size * SmallestShare)
        {
            style = style with { Size = style.Size - wanted.Size * 0.045f };
            lines = Break(room);
        }

        if (maxLines > 0 && lines.Count > maxLines)
        {
            var start = lines[maxLines - 1].Start;
            var rest = source.Text[start..Math.Min(source.Text.Length, start + 200)];
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            // The last line is cut anew from the source, so it can take in text that had wrapped
            // below it; the ellipsis has its width set aside first.
            lines[^1] = (start, rest[..Typesetter.Fitting(rest, style, room - Typesetter.Measure("…", style))].TrimEnd() + "…");
        }

        Size = new Vector2(width > 0 && !hugs ? width : lines.Max(line => Typesetter.Measure(line.Text, style)),
            Math.Max(wanted.LineHeight, lines.Count * style.LineHeight));
    }

    public Vector2 Size { get; }

    public IEnumerable<string> Lines => lines.Select(line => line.Text);

    public void Draw(Renderer renderer, SKColor color)
    {
        foreach (var piece in pieces ??= [.. lines.SelectMany(Pieces)])
        {
            renderer.Text(piece.Blob, piece.X, piece.Y, piece.Color ?? color);
        }
    }

    List<(int, string)> Break(float width) =>
        [.. Typesetter.Wrap(source.Text, style, width).Select(range => (range.Start.Value, source.Text[range].TrimEnd()))];

    IEnumerable<(SKTextBlob?, float, float, SKColor?)> Pieces((int Start, string Text) line, int row)
    {
        var width = Typesetter.Measure(line.Text, style);
        var x = (int)style.Align * (Size.X - width) / 2 - width / 2;
        var y = (row - (lines.Count - 1) / 2f) * style.LineHeight + style.Size * Typesetter.HalfCapHeight;
        for (int from = 0, to; from < line.Text.Length; from = to)
        {
            var color = ColorAt(line.Start + from);
            for (to = from + 1; to < line.Text.Length && ColorAt(line.Start + to) == color;) to++;
            var shaped = Typesetter.Shape(line.Text[from..to], style.Weight);
            yield return (shaped.ToBlob(style.Size), x, y, color);
            x += shaped.Width * style.Size;
        }
    }

    SKColor? ColorAt(int index)
    {
        foreach (var (start, end, color) in source.Runs)
        {
            if (index >= start && index < end) return color;
        }

        return null;
    }
}
