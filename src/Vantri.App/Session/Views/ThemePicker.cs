using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>The pictures on offer for a table's ground or board, and the stored choice among them.</summary>
/// <param name="Announces">Whether a confirmed choice is answered with a toast.</param>
public sealed record ThemeChoice(string Title, string Key, IReadOnlyList<(string Name, Art Art)> Options, bool Announces = true)
{
    /// <summary>A stored index that is out of range means the first.</summary>
    public int Index
    {
        get => Device.Current.Store.Number(Key) is var index && index >= 0 && index < Options.Count ? index : 0;
        set => Device.Current.Store.Set(Key, value);
    }

    /// <summary>Whether the picker fills its frame with a picture, as suits a ground, or shows the picture whole.</summary>
    public bool Crops { get; init; } = true;

    public Art Current => Options[Index].Art;

    /// <summary>A choice among the grounds that suit any table.</summary>
    public static ThemeChoice Grounds(string key) => new("Theme", key, GroundOptions);

    static readonly (string, Art)[] GroundOptions =
    [
        ("Indigo", Brand.Ground),
        ("Peacock", Brand.GroundIn(Colors.Rgb(0x0E7C8C), Colors.Rgb(0x04202E))),
        ("Pomegranate", Brand.GroundIn(Colors.Rgb(0x9B1F4F), Colors.Rgb(0x26061A))),
        ("Forest", Brand.GroundIn(Colors.Rgb(0x1F7A45), Colors.Rgb(0x061F14))),
        ("Sandalwood", Brand.GroundIn(Colors.Rgb(0xA85B22), Colors.Rgb(0x2A1206))),
    ];
}

/// <summary>Leafs through a <see cref="ThemeChoice"/> and confirms one of its pictures.</summary>
public sealed class ThemePicker : Sheet
{
    readonly ThemeChoice choice;
    readonly Picture preview = new(null, 560, 420);
    readonly Label name = new(style: Theme.Heading);
    readonly Button previous, next;
    int position;

    public ThemePicker(ThemeChoice choice, Action<Art> show) : base(choice.Title)
    {
        this.choice = choice;
        preview.Crop = choice.Crops ? 28 : null;
        previous = new IconButton("Previous", Icons.Previous) { Tapped = () => Show(position - 1) };
        next = new IconButton("Next", Icons.Next) { Tapped = () => Show(position + 1) };
        Box.With(new Row(Theme.Gap) { previous, preview, next }, name, new Button("Apply", Theme.Primary) { Tapped = Confirm });
        Show(choice.Index);

        void Confirm()
        {
            choice.Index = position;
            show(choice.Current);
            Close();
            if (choice.Announces) Toast.Show("Theme Changed!");
        }
    }

    void Show(int index)
    {
        position = index;
        (name.Text, preview.Art) = choice.Options[index];
        (previous.Enabled, next.Enabled) = (index > 0, index < choice.Options.Count - 1);
    }
}
