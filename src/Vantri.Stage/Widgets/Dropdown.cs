/*
 * Tapping opens a column of one button per option, under a modal node at the scene's root.
 * Choosing closes that menu first, then stores the index, which also sets the caption, and calls
 * back last. There must be at least one option, as the first is the opening caption.
 */
namespace Vantri.Stage;

/// <summary>A button that shows the chosen option and opens the list of all of them.</summary>
public sealed class Dropdown : Button
{
    static readonly Art Chevron = new(32, 32, canvas => canvas.Path("M-11-5 0 6 11-5", Brush.Stroke(SKColors.White, 5)));

    readonly IReadOnlyList<string> options;
    readonly Skin menuSkin;
    Node? menu;

    public Dropdown(IReadOnlyList<string> options, ButtonStyle style, Skin menuSkin) : base(options[0], style)
    {
        (this.options, this.menuSkin) = (options, menuSkin);
        Add(new Picture(Chevron).At(Width / 2 - 48, 0));
        Tapped = Open;
    }

    /// <summary>Setting it does not call <see cref="Changed"/>.</summary>
    public int Selected { get; set => Text = options[field = value]; }

    public Action<int>? Changed { get; set; }

    /// <summary>
    /// The menu hangs from the root, so hiding this node would not take it away by itself.
    /// </summary>
    protected override void OnHidden() => Close();

    void Open()
    {
        var itemStyle = Style with { Width = Width - 24, Skin = new Skin(SKColors.Transparent, menuSkin.Corner / 2) };
        var list = new Column(padding: 12, skin: menuSkin).With(options.Select((option, index) =>
            new Button(option, index == Selected ? itemStyle with { Skin = Style.Skin } : itemStyle)
            {
                Tapped = () => Choose(index),
            }));
        menu = Scene.Root.Add(new Node { Modal = true, Tapped = Close, Back = Close });
        // With four options and all heights 80, the list's centre lies 220 below the button's;
        // padding makes it 344 tall, which leaves a gap of 8.
        menu.Add(list.At(WorldPosition - new Vector2(0, (Height + options.Count * Style.Height) / 2 + 20)));
    }

    void Choose(int index)
    {
        Close();
        Selected = index;
        Changed?.Invoke(index);
    }

    void Close()
    {
        menu?.Destroy();
        menu = null;
    }
}
