/*
 * Keeps its own position while the player leafs, so that nothing is stored or applied before
 * Apply. Construction shows the stored choice, the arrows move to a neighbour, and Confirm commits
 * the position.
 */
using Vantri.Lobby;

namespace Vantri.Session;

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
            // Stored first, because Current reads the index back from the store.
            choice.Index = position;
            show(choice.Current);
            Close();
            if (choice.Announces) Toast.Show("Theme Changed!");
        }
    }

    /// <summary>
    /// Needs an index within Options; disabling the arrow at either end keeps their steps inside
    /// it.
    /// </summary>
    void Show(int index)
    {
        position = index;
        (name.Text, preview.Art) = choice.Options[index];
        (previous.Enabled, next.Enabled) = (index > 0, index < choice.Options.Count - 1);
    }
}
