using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>What a Rummy table is waiting for.</summary>
public enum RummyPhase
{
    Starting,
    ToPick,
    ToDiscard,

    /// <summary>The turn is about to pass.</summary>
    Discarded,

    /// <summary>The seat has let its time run out and is about to be dropped.</summary>
    TimedOut,

    /// <summary>The players' declaration records are awaited.</summary>
    Declaring,

    /// <summary>A deal is settled and another follows.</summary>
    Settled,
    Over,
}

/// <summary>The two piles, by the names that a pick gives them.</summary>
public enum Pile
{
    deck,
    opencard,
}

/// <summary>Everything that the devices of a Rummy table agree on, and the moves of a deal.</summary>
public sealed partial class RummyTable(TableEntry entry, IEnumerable<bool> bots)
{
    const int MostOpenCards = 6;

    public TableEntry Entry => entry;

    public List<Playerdetails> PlayerdetailsVar { get; } = [.. bots.Select((isBot, seat) => new Playerdetails(seat, isBot))];

    public RummyPhase Phase { get; set; }

    /// <summary>The number of the present deal, from 1.</summary>
    public int DealNo { get; set; }

    public int Turn_No { get; set; }

    /// <summary>Counts the turns, picks, discards, declarations and drops at the table, so that a later state can be told.</summary>
    public int Moves { get; set; }

    /// <summary>When the relay took the declaration of this deal, on its clock; the countdown runs from no earlier.</summary>
    public double DeclaredAt { get; set; }

    /// <summary>The card that shows the wild rank; it takes no part in the deal.</summary>
    public Card? WildCard { get; set; }

    /// <summary>Bottom card first, like the open pile.</summary>
    public List<Card> Stock { get; set; } = [];

    public List<Card> OpenPile { get; set; } = [];

    /// <summary>The card picked in this turn.</summary>
    public Card? autoDropCard { get; set; }

    /// <summary>The card laid down to declare, by the seat that still has the turn.</summary>
    public Card? FinalCard { get; set; }

    /// <summary>How a declaring player grouped the other cards; its record must show them so.</summary>
    public IReadOnlyList<CardGroup>? DeclaredGroups { get; set; }

    public Value jake => WildCard?.Value ?? Value.joker;

    public Playerdetails Mover => PlayerdetailsVar[Turn_No];

    public IEnumerable<Playerdetails> Bots => PlayerdetailsVar.Where(player => player.Bot);

    public int? declareUserIndex => FinalCard is null ? null : Turn_No;

    public bool IsInTurn => Phase is RummyPhase.ToPick or RummyPhase.ToDiscard;

    /// <summary>Whether every card of the deal is in one place, on the table and in the bots' models.</summary>
    public bool IsWhole =>
        RummyDeck.IsDraw(AllCards, entry.max_Players)
            && Bots.All(bot => bot.Model.Cards.Select(card => card.Card).Are(bot.Cards));

    /// <summary>
    /// The pile from which the bot whose turn it is picks. It leaves an open card that it would lay down again at once, so that
    /// two bots do not hand one card back and forth for ever.
    /// </summary>
    public Pile BotsPile =>
        OpenPile is [.., var top] && new RummyBot(Mover.Model).CheckAINeedDropCard(Held(top)) && KeepsOpenCard(top)
            ? Pile.opencard
            : Pile.deck;

    /// <summary>
    /// How the bot whose turn it is ends it. Its suits are tried from one that the stock's size picks, so that every device can
    /// tell the bot's own move from another that the host might send in its name.
    /// </summary>
    public BotMove BotsMove => new RummyBot(Mover.Model).DropAiCard(autoDropCard!.Value, BotsSuits(Mover.Model));

    IEnumerable<Card> AllCards =>
    [
        .. PlayerdetailsVar.SelectMany(player => player.Cards), .. Stock, .. OpenPile,
        .. new[] { WildCard, FinalCard }.OfType<Card>(),
    ];

    public List<Card> CardsOf(Pile pile) => pile == Pile.deck ? Stock : OpenPile;

    public Card2 Held(Card card) => new(card, jake);

    /// <param name="first">The seat to begin, or from which the first one still playing is sought.</param>
    public void Deal(IEnumerable<Card> deck, Value wildRank, int first)
    {
        Stock = [.. deck];
        WildCard = Draw(Stock, Stock.FindIndex(card => card.Value == wildRank));
        foreach (var player in PlayerdetailsVar) player.Cards = [];
        for (var round = 0; round < RummyDeck.HandSize; round++)
        {
            foreach (var player in Playing) player.Cards.Add(Draw(Stock, 0));
        }

        foreach (var bot in Bots) bot.Model = CardHandlForAI.Dealt(bot.Cards.ConvertAll(Held));
        (OpenPile, FinalCard, DeclaredGroups, DealNo) = ([Draw(Stock, 0)], null, null, DealNo + 1);
        resultList.Clear();
        StartTurn(first);
    }

    public void Pick(Pile pile)
    {
        if (Stock.Count == 0 && pile == Pile.deck) RefillStock();
        var card = Draw(CardsOf(pile), CardsOf(pile).Count - 1);
        if (Stock.Count == 0 && pile == Pile.deck) RefillStock();
        Mover.Cards.Add(card);
        (autoDropCard, Mover.Is_FirstTime, Phase) = (card, true, RummyPhase.ToDiscard);
        Moves++;
        if (!Mover.Bot) return;
        if (pile == Pile.opencard && new RummyBot(Mover.Model).CollectsJoker(Held(card))) Mover.Model.totalJakeCount++;
        Mover.Model.Take(Held(card));
    }

    public void Discard(Card card)
    {
        Mover.Cards.Remove(card);
        OpenPile.Add(card);
        if (OpenPile.Count > MostOpenCards) Stock.Insert(0, Draw(OpenPile, 0));
        Phase = RummyPhase.Discarded;
        Moves++;
    }

    public void Declare(Card final, IReadOnlyList<CardGroup>? groups = null, double at = 0)
    {
        Mover.Cards.Remove(final);
        (FinalCard, DeclaredGroups, Phase, DeclaredAt) = (final, groups, RummyPhase.Declaring, at);
        Moves++;
    }

    /// <summary>Whether the player whose turn it is may declare with these groups, laying the final card down.</summary>
    public bool IsShow(Card final, IReadOnlyList<CardGroup> groups)
    {
        List<Card> rest = [.. Mover.Cards];
        return rest.Remove(final) && groups.SelectMany(group => group.Cards).Select(card => card.Card).Are(rest)
            && Melds.ShortfallOf(groups.Select(group => group.Cards)) == Shortfall.None;
    }

    public void PassTurn() => StartTurn(Turn_No + 1);

    List<int> BotsSuits(CardHandlForAI model)
    {
        var suits = model.forDropSelecrColorRandomIndex;
        var first = suits.Count == 0 ? 0 : Stock.Count % suits.Count;
        return [.. suits[first..], .. suits[..first]];
    }

    /// <summary>Whether the bot, having taken the open card, would end its turn with some other card.</summary>
    bool KeepsOpenCard(Card open)
    {
        var (model, card) = (Mover.Model.Copy(jake), Held(open));
        var bot = new RummyBot(model);
        if (bot.CollectsJoker(card)) model.totalJakeCount++;
        model.Take(card);
        var move = bot.DropAiCard(open, BotsSuits(model));
        return move.Declares || move.Card.Card != open;
    }

    static Card Draw(List<Card> pile, int index)
    {
        var card = pile[index];
        pile.RemoveAt(index);
        return card;
    }

    void RefillStock() => (Stock, OpenPile) = (OpenPile, []);

    void StartTurn(int from)
    {
        Turn_No = (Playing.FirstOrDefault(player => player.player_No >= from) ?? Playing.First()).player_No;
        (Phase, autoDropCard) = (RummyPhase.ToPick, null);
        Moves++;
    }
}
