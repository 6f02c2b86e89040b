using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A player's hand as shown after a declaration. Its status and score follow from its groups.</summary>
public sealed record DeclarationRecord(int Own_No, IReadOnlyList<CardGroup> Groups, bool IsDeclarer)
{
    const int LeastLoss = 2;

    public bool Won => IsDeclarer && Groups.All(group => group.Meld.IsValid);

    public int Score => Won ? Melds.Points(Groups) : Math.Max(LeastLoss, Melds.Points(Groups));

    public IEnumerable<Card> Cards => Groups.SelectMany(group => group.Cards).Select(card => card.Card);

    /// <summary>Null for a text that is no record, or that claims other melds, status or score than its cards give.</summary>
    public static DeclarationRecord? Parse(string text, Value jake)
    {
        if (text.Split('@') is not [var cardSetUp, _, _, var declaraer, _, _, var seat]) return null;
        if (!int.TryParse(seat, out var number)) return null;
        var record = new DeclarationRecord(number, ReadGroups(cardSetUp, jake), declaraer == bool.TrueString);
        return record.ToString() == text ? record : null;
    }

    /// <summary>Groups of cards as a record writes them: codes within a group joined by commas, the groups by underscores.</summary>
    public static string WriteGroups(IEnumerable<IEnumerable<Card2>> groups) =>
        string.Join('_', groups.Select(group => string.Join(',', group)));

    public static List<CardGroup> ReadGroups(string text, Value jake) =>
    [
        .. text.Split('_').Select(group => DeckText.Read(group + ",") ?? [])
            .Select(cards => CardGroup.Of(cards.ConvertAll(card => new Card2(card, jake)))),
    ];

    /// <summary>Whether the record shows the cards in these groups, in this order.</summary>
    public bool Shows(IEnumerable<CardGroup> groups) =>
        WriteGroups(Groups.Select(group => group.Cards)) == WriteGroups(groups.Select(group => group.Cards));

    public override string ToString() => string.Join('@',
        WriteGroups(Groups.Select(group => group.Cards)),
        string.Join('_', Groups.Select(group => group.Meld.Text)),
        "RummyManager", IsDeclarer, Won ? "WON" : "LOST", Score, Own_No);
}
