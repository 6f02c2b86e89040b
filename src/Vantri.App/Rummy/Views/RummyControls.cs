using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>What the player's taps and drags at a Rummy table lead to.</summary>
/// <param name="Move">Takes the card, its new group and its place among that group's other cards.</param>
public sealed record RummyControls(
    Action<Pile> Pick, Action<Card2> Select, Action<Card2, int, int> Move, Action<Card2> Discard, Action<Card2> Declare,
    Action Sort, Action CreateNewGroup, Action Submit, Action Drop, Action<Sticker> SendSticker);

/// <summary>How far the player may rearrange the hand by dragging.</summary>
public enum HandAccess
{
    Locked,
    WithinGroups,
    Free,
}
