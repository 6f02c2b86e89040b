/*
 * Lays out and draws the field, and turns character indexes into places and back. Draw finds the
 * caret's place, then the scroll that keeps it in view, and then paints the rows, with the caret
 * last. PlaceOf and IndexAt are the two directions of the mapping, which pointer presses, drags
 * and the Up and Down keys rely on. Origin includes the scroll, so a pointer is read against the
 * scroll that the latest Draw left.
 */
namespace Vantri.Stage;

// Where a field's letters are, and how it is drawn. Text space has its origin at the left of the first line's middle, y down.
public sealed partial class TextField
{
    const float Inset = 32;

    Routine? blink;
    Vector2 scroll;

    public bool HasFocus
    {
        get;
        internal set
        {
            // Stored before RestartBlink runs, which reads HasFocus to decide whether to blink
            // again.
            field = value;
            Skin = value ? style.Focused : style.Skin;
            RestartBlink();
        }
    }

    bool CaretLit { get; set => Change(ref field, value); }

    float Pitch => style.Text.LineHeight;

    Vector2 Room => new(Width - 2 * Inset, Height - style.Height);

    Vector2 Origin => new Vector2(Indent - Room.X / 2, -Room.Y / 2) - scroll;

    float Indent => multiline || style.Text.Align != Align.Center
        ? 0
        : Math.Max(0, Room.X - Typesetter.Measure(text == "" ? Hint : text, style.Text)) / 2;

    List<Range> Lines => multiline ? Typesetter.Wrap(text, style.Text, Room.X) : [0..text.Length];

    protected internal override void Draw(Renderer renderer)
    {
        var place = PlaceOf(caret);
        // Scrolls no further than the caret requires: in a room 400 wide, a caret at 500 moves the
        // scroll from 0 to 100, and a caret then back at 80 pulls it to 80.
        scroll = HasFocus ? Vector2.Clamp(scroll, Vector2.Max(Vector2.Zero, place - Room), place) : Vector2.Zero;
        renderer.Canvas.ClipRect(Shapes.Centred(0, 0, Room.X + 8, Room.Y + Pitch));
        if (text.Length == 0) DrawLine(renderer, Hint, 0, style.Hint);
        foreach (var (row, line) in Lines.Index())
        {
            var (start, end) = (line.Start.Value, line.End.Value);
            // Clamping to the row leaves a bar of no width where the selection misses it. For a
            // row 10..20 and a selection 5..15, the bar covers 10..15.
            var from = WidthOf(start..Math.Clamp(Selection.Start.Value, start, end));
            var to = WidthOf(start..Math.Clamp(Selection.End.Value, start, end));
            if (HasFocus) DrawBar(renderer, new Vector2(from, row * Pitch), to - from, style.Accent.Faded(0.4f));
            DrawLine(renderer, text[line], row, style.Text.Color);
        }

        if (CaretLit) DrawBar(renderer, place, 4, style.Accent);
    }

    void DrawLine(Renderer renderer, string line, int row, SKColor color)
    {
        using var blob = Typesetter.Shape(line, style.Text.Weight).ToBlob(style.Text.Size);
        renderer.Text(blob, Origin.X, Origin.Y + row * Pitch + style.Text.Size * Typesetter.HalfCapHeight, color);
    }

    void DrawBar(Renderer renderer, Vector2 place, float width, SKColor color) =>
        renderer.Rectangle(SKRect.Create(Origin.X + place.X, Origin.Y + place.Y - Pitch / 2, width, Pitch), color);

    float WidthOf(Range range) => Typesetter.Measure(text[range], style.Text);

    Vector2 ToText(Vector2 point) => ToLocal(point) * new Vector2(1, -1) - Origin;

    Vector2 PlaceOf(int index)
    {
        var lines = Lines;
        // An index at which one row ends and the next begins belongs to the later row.
        var row = lines.FindLastIndex(line => line.Start.Value <= index);
        return new Vector2(WidthOf(lines[row].Start..index), row * Pitch);
    }

    int IndexAt(Vector2 place)
    {
        var lines = Lines;
        var line = lines[Math.Clamp((int)MathF.Round(place.Y / Pitch), 0, lines.Count - 1)];
        return line.Start.Value + Typesetter.Fitting(text[line], style.Text, place.X + style.Text.Size / 4);
    }

    void RestartBlink()
    {
        // Without this the earlier routine would go on toggling the caret beside the new one.
        blink?.Stop();
        CaretLit = false;
        Invalidate();
        if (HasFocus) blink = Every(0.53f, () => CaretLit = !CaretLit);
    }
}
