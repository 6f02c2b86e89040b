using Vantri.Cards;
using static Vantri.Rummy.RummyCheckDeclaration;
using Finder = Vantri.Rummy.RummyCheckDeclarationOfflineAI;

namespace Vantri.Rummy;

/// <summary>A bot's view of its hand: the runs it has found, and its other cards by suit. Each card is in one of them.</summary>
public sealed class CardHandlForAI
{
    /// <summary>The loose cards of each <see cref="Suit"/>, ascending.</summary>
    public List<List<Card2>> aICards { get; init; } = [[], [], [], []];

    public List<List<Card2>> sequenceCardClasses { get; init; } = [];

    /// <summary>The suits that the bot was dealt, among which it looks for a discard.</summary>
    public List<int> forDropSelecrColorRandomIndex { get; init; } = [];

    /// <summary>The jokers dealt to the bot and those it took from the open pile.</summary>
    public int totalJakeCount { get; set; }

    public int reminingCardCount => sequenceCardClasses.Sum(run => run.Count);

    public IEnumerable<Card2> Loose => aICards.SelectMany(suit => suit);

    public IEnumerable<Card2> Cards => sequenceCardClasses.SelectMany(run => run).Concat(Loose);

    public IEnumerable<List<Card2>> PureRuns => sequenceCardClasses.Where(CheckPureSequence);

    /// <summary>The runs, then the loose cards as one group that is no meld.</summary>
    public List<CardGroup> Groups()
    {
        var groups = sequenceCardClasses.ConvertAll(CardGroup.Of);
        List<Card2> loose = [.. Loose];
        if (loose.Count > 0) groups.Add(new CardGroup(loose, loose.Count < 3 ? Meld.TooShort : Meld.Invalid));
        return groups;
    }

    public static CardHandlForAI Dealt(IReadOnlyList<Card2> cards)
    {
        var model = new CardHandlForAI
        {
            totalJakeCount = cards.Count(card => card.isJake),
            forDropSelecrColorRandomIndex = [.. cards.Select(card => (int)card.suit).Distinct()],
        };
        foreach (var card in cards) model.File(card);
        foreach (var run in model.aICards.SelectMany(suit => Finder.CheckPureSequence(suit).Runs).Where(CheckPureSequence))
        {
            var room = RummyDeck.HandSize - model.reminingCardCount;
            if (run.Count == room || run.Count <= room - 3) model.Keep(run);
        }

        return model;
    }

    /// <summary>A model of the same hand whose changes leave this one as it is.</summary>
    public CardHandlForAI Copy(Value jake)
    {
        return new CardHandlForAI
        {
            aICards = aICards.ConvertAll(Copied),
            sequenceCardClasses = sequenceCardClasses.ConvertAll(Copied),
            forDropSelecrColorRandomIndex = [.. forDropSelecrColorRandomIndex],
            totalJakeCount = totalJakeCount,
        };

        List<Card2> Copied(List<Card2> cards) => cards.ConvertAll(card => new Card2(card.Card, jake) { isCardUsed = card.isCardUsed });
    }

    /// <summary>The run that the natural card would lengthen, pure or not, without changing its kind.</summary>
    public List<Card2>? RunExtendedBy(Card2 card) =>
        card.isJake ? null : sequenceCardClasses.Find(run => Judge([.. run, card]) == Judge(run) && Judge(run).IsSequence);

    /// <summary>Files a picked card and looks for new runs; should the card stay loose, offers it to the runs.</summary>
    public void Take(Card2 picked)
    {
        File(picked);
        foreach (var suit in aICards)
        {
            KeepRuns(Finder.CheckPureSequence(suit), CheckPureSequence);
            List<Card2> wilds = [.. Loose.Except(suit).Where(card => card.isJake)];
            KeepRuns(Finder.CheckImpureSequence(suit, wilds), CheckImpureSequence);
        }

        if (Loose.Contains(picked) && RunExtendedBy(picked) is { } run)
        {
            aICards[(int)picked.suit].Remove(picked);
            InsertByRank(run, picked);
        }

        if (!PureRuns.Any()) FreeStandInsOfPureRun();
        foreach (var joker in Loose.Where(card => card.isJake).ToList()) PlaceJoker(joker);
    }

    /// <summary>Gives up a card. What is left of a run that it breaks is loose again.</summary>
    public void Remove(Card2 card)
    {
        aICards[(int)card.suit].Remove(card);
        if (sequenceCardClasses.Find(run => run.Remove(card)) is not { } rest || Judge(rest).IsSequence) return;
        sequenceCardClasses.Remove(rest);
        foreach (var freed in rest)
        {
            freed.isCardUsed = false;
            File(freed);
        }
    }

    /// <summary>Whether all the other cards lie in runs that a player could declare.</summary>
    public bool CanDeclareWith(Card2 final) => Loose.All(card => card == final)
        && Melds.ShortfallOf(sequenceCardClasses.Select(run => run.FindAll(card => card != final))) == Shortfall.None;

    /// <summary>
    /// Makes a run of the joker and two loose cards, or else lengthens a run with it, so that a kept joker does not stay
    /// loose for ever. A pure run stays pure unless there is another.
    /// </summary>
    void PlaceJoker(Card2 joker)
    {
        var naturals = Loose.Where(card => !card.isJake).ToList();
        var pairs = naturals.SelectMany((low, i) => naturals.Skip(i + 1).Select(high => (List<Card2>)[low, high]));
        if (pairs.FirstOrDefault(pair => Judge([.. pair, joker]).IsSequence) is { } completed)
        {
            foreach (var card in completed) aICards[(int)card.suit].Remove(card);
            sequenceCardClasses.Add(completed);
        }
        else if (sequenceCardClasses.Find(run => Judge([.. run, joker]).IsSequence
            && (!CheckPureSequence(run) || PureRuns.Count() > 1)) is { } lengthened)
        {
            aICards[(int)joker.suit].Remove(joker);
            lengthened.Add(joker);
            return;
        }
        else return;

        aICards[(int)joker.suit].Remove(joker);
        completed.Add(joker);
    }

    /// <summary>
    /// Where no run is pure, takes the stand-ins out of a run whose other cards make a pure one, so that they may serve
    /// elsewhere and the hand has the pure run that a declaration needs.
    /// </summary>
    void FreeStandInsOfPureRun()
    {
        if (sequenceCardClasses.Find(run => run.Any(card => card.isJake)
            && CheckPureSequence(run.FindAll(card => !card.isJake))) is not { } run) return;
        foreach (var standIn in run.FindAll(card => card.isJake))
        {
            run.Remove(standIn);
            standIn.isCardUsed = false;
            File(standIn);
        }
    }

    static void InsertByRank(List<Card2> cards, Card2 card) => cards.Insert(cards.Count(other => other.Rank <= card.Rank), card);

    void File(Card2 card) => InsertByRank(aICards[(int)card.suit], card);

    void KeepRuns(RunSearch search, Func<IReadOnlyList<Card2>, bool> check)
    {
        foreach (var run in search.Runs.Where(run => check(run) && run.Intersect(Loose).Count() == run.Count)) Keep(run);
    }

    void Keep(List<Card2> run)
    {
        foreach (var card in run) aICards[(int)card.suit].Remove(card);
        sequenceCardClasses.Add(run);
    }
}
