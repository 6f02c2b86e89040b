using Vantri.Session;

namespace Vantri.Lobby;

/// <summary>A card of three figures, each under its caption.</summary>
sealed class Figures : Row
{
    public Figures(params IEnumerable<Stat> stats) : base(Theme.Snug, Theme.Gap, skin: Theme.Panel, width: Theme.Content) =>
        this.With(stats);

    public static Stat Of(string caption) => new(caption, width: 306, skin: Theme.Well);
}
