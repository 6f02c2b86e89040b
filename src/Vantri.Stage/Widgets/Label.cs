namespace Vantri.Stage;

/// <summary>
/// A text. Without a width it is as wide as its text; with one it wraps into its lines (0: any number), then shrinks, then
/// ends in an ellipsis.
/// </summary>
public class Label(string text = "", TextStyle? style = null, float width = 0, int lines = 1) : Node
{
    Markup content = new(text, []);
    TextBlock? block;

    /// <summary>Shown as it stands, never read as markup.</summary>
    public string Text
    {
        get => content.Text;
        set
        {
            if (value != content.Text || content.Runs.Count > 0) Markup = new Markup(value, []);
        }
    }

    public Markup Markup
    {
        get => content;
        set
        {
            if (Relayout(ref content, value)) block = null;
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            if (Relayout(ref field, value)) block = null;
        }
    } = style ?? new TextStyle(36, SKColors.White);

    public float MaxWidth
    {
        get;
        set
        {
            if (Relayout(ref field, value)) block = null;
        }
    } = width;

    /// <summary>Whether the label is only as wide as its longest line, and not as its limit.</summary>
    public bool Hugs { get; init; }

    public SKColor Color { get => Style.Color; set => Style = Style.In(value); }

    /// <summary>The lines as they are drawn.</summary>
    public IEnumerable<string> Lines => Block.Lines;

    TextBlock Block => block ??= new TextBlock(content, Style, MaxWidth, MaxWidth > 0 ? lines : 0, Hugs);

    protected override void Layout() => Size = Block.Size;

    protected internal override void Draw(Renderer renderer) => Block.Draw(renderer, Style.Color);
}
