using Vantri.Protocol;
using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>Who holds a seat. Only a poker table starts with nobody in one.</summary>
public enum Occupant
{
    Nobody,
    Player,
    Bot,
}

/// <summary>A place at a table and who was in it at the start.</summary>
public sealed class Seat(int number, Occupant occupant, string name, Art? picture = null)
{
    public int Number => number;

    public Occupant Occupant => occupant;

    public bool IsBot => occupant == Occupant.Bot;

    /// <summary>As it may be shown: another device chose it, so nothing in it may make it pose as someone else's.</summary>
    public string Name { get; } =
        PlayerName.Clean(name) is "" && occupant == Occupant.Player ? $"Player {number}" : PlayerName.Clean(name);

    /// <summary>The fallback picture until the player's own has been downloaded.</summary>
    public Watched<Art> Picture { get; } = new(picture ?? Portrait.dummyPic);
}
