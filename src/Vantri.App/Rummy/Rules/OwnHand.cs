using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>How this device's player has arranged the hand. The table knows only which cards it holds.</summary>
public sealed class OwnHand
{
    readonly List<List<Card2>> groups = [];
    readonly List<Card2> selectedForNewGroupList = [];
    Value jake;

    public IReadOnlyList<CardGroup> Groups { get; private set; } = [];

    public IEnumerable<Card2> Cards => groups.SelectMany(group => group);

    public IReadOnlyList<Card2> Selected => selectedForNewGroupList;

    /// <summary>The card that came last.</summary>
    public Card2? Picked { get; private set; }

    /// <summary>The card whose discard or declaration is on its way to the table.</summary>
    public Card2? Offered { get; set; }

    public int Points => Melds.Points(Groups);

    /// <summary>Whether some card can be laid down so that the others make a declaration.</summary>
    public bool CanDeclare => Cards.Any(card => ShortfallWithout(card) == Shortfall.None);

    /// <summary>Takes up a new hand, in one group to a suit.</summary>
    public void CardArrange(IEnumerable<Card> dealt, Value wildRank)
    {
        (jake, Picked, Offered) = (wildRank, null, null);
        groups.Clear();
        groups.AddRange(dealt.Select(card => new Card2(card, jake)).GroupBy(card => card.suit)
            .OrderByDescending(suit => suit.Key).Select(suit => suit.ToList()));
        Refresh();
    }

    /// <summary>Lets go of the cards that are no longer held, and adds the new ones to the last group.</summary>
    public void Follow(IEnumerable<Card> held)
    {
        // Of twins, the one that the player gave up is the one to go.
        var added = held.ToList();
        var gone = Cards.OrderBy(card => card == (Offered ?? Picked)).Where(card => !added.Remove(card.Card)).ToList();
        if (gone.Count + added.Count == 0) return;
        foreach (var card in gone) TakeOut(card);
        foreach (var card in added) groups[^1].Add(Picked = new Card2(card, jake));
        Refresh();
    }

    public int GroupOf(Card2 card) => groups.FindIndex(group => group.Contains(card));

    /// <param name="index">The card's place among the group's other cards.</param>
    public void Move(Card2 card, int group, int index)
    {
        TakeOut(card);
        groups[group].Insert(index, card);
        Refresh();
    }

    public void ToggleSelection(Card2 card)
    {
        if (!selectedForNewGroupList.Remove(card)) selectedForNewGroupList.Add(card);
    }

    public void CreateNewGroup()
    {
        List<Card2> chosen = [.. selectedForNewGroupList];
        chosen.ForEach(TakeOut);
        groups.Add(chosen);
        Refresh();
    }

    public void Sort()
    {
        foreach (var group in groups) group.Sort((one, other) => one.Rank - other.Rank);
        Refresh();
    }

    public Shortfall ShortfallWithout(Card2 final) =>
        Melds.ShortfallOf(groups.Select(group => group.FindAll(card => card != final)));

    void TakeOut(Card2 card)
    {
        groups[GroupOf(card)].Remove(card);
        selectedForNewGroupList.Remove(card);
    }

    void Refresh()
    {
        groups.RemoveAll(group => group.Count == 0);
        selectedForNewGroupList.RemoveAll(card => GroupOf(card) < 0);
        if (Offered is { } offered && GroupOf(offered) < 0) Offered = null;
        Groups = groups.ConvertAll(CardGroup.Of);
    }
}
