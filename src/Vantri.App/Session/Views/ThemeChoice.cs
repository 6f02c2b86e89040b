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
