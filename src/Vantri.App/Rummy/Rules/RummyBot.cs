using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>How a bot ends its turn: it discards the card, or declares with it.</summary>
/// <param name="IsLastResort">Whether no suit had a card to spare.</param>
public sealed record BotMove(Card2 Card, bool Declares = false, bool IsLastResort = false);

/// <summary>A bot's choices, made from its hand model.</summary>
public sealed class RummyBot(CardHandlForAI model)
{
    /// <summary>Whether the bot takes the open card for being a joker.</summary>
    public bool CollectsJoker(Card2 open) => open.isJake && model.totalJakeCount <= 2;

    /// <summary>Whether the bot takes the open card and not the stock's.</summary>
    public bool CheckAINeedDropCard(Card2 open) => CollectsJoker(open)
        || FindValidCardsForPickOpenCard(model.aICards[(int)open.suit], open)
        || model.RunExtendedBy(open) is not null;

    /// <param name="suits">The suits that the bot was dealt, in the order in which it tries them.</param>
    public BotMove DropAiCard(Card picked, IEnumerable<int> suits)
    {
        if (suits.Select(suit => Spare(model.aICards[suit])).FirstOrDefault(card => card is not null) is { } spare)
        {
            return model.reminingCardCount == RummyDeck.HandSize ? DeclareOrFallBack(spare) : new BotMove(spare);
        }

        if (model.sequenceCardClasses.Except(model.PureRuns).Count() == 4) return FallBack();
        var loose = model.Loose.FirstOrDefault(card => card.Card == picked) ?? model.Loose.FirstOrDefault();
        return loose is null ? DeclareOrFallBack(EndOfLongRun()) : new BotMove(loose, IsLastResort: true);
    }

    bool FindValidCardsForPickOpenCard(List<Card2> suit, Card2 open)
    {
        var (below, around, above) = (Near(-1, -2), Near(-1, 1), Near(1, 2));
        return suit.Count >= 2 && (below == 2 || around == 2 || above == 2 || (around == 1 && model.totalJakeCount > 0));

        int Near(int one, int other) => suit.Count(card => card.Rank - open.Rank == one || card.Rank - open.Rank == other);
    }

    /// <summary>The card that a suit can do without: a lone one, one of a pair, or the one below a gap.</summary>
    Card2? Spare(List<Card2> suit)
    {
        if (suit is [var low, var high] && high.Rank - low.Rank > 2) return IsKept(low) ? high : low;
        var spare = suit is [var lone] ? lone : suit.SkipLast(1).Where((card, i) => Clash(card, suit[i + 1])).FirstOrDefault();
        return spare is null || IsKept(spare) ? null : spare;

        bool Clash(Card2 card, Card2 next) => next.Rank == card.Rank || (suit.Count > 2 && next.Rank - card.Rank > 1);
    }

    bool IsKept(Card2 card) => card.isJake && model.totalJakeCount <= 3;

    Card2? EndOfLongRun()
    {
        var runs = model.sequenceCardClasses;
        return (runs.Count(run => run.Count > 3) >= 2 ? EndOfRunOver(3) : null) ?? EndOfRunOver(4);

        Card2? EndOfRunOver(int length) =>
            runs.Find(run => run.Count > length && (!run[^1].isJake || model.PureRuns.Contains(run)))?[^1];
    }

    BotMove DeclareOrFallBack(Card2? card) =>
        card is not null && model.CanDeclareWith(card) ? new BotMove(card, Declares: true) : FallBack();

    /// <summary>The highest natural card outside the pure runs, or else the end of the longest run.</summary>
    BotMove FallBack()
    {
        var naturals = model.Cards.Except(model.PureRuns.SelectMany(run => run)).Where(card => !card.isJake);
        var discard = naturals.MaxBy(card => card.Card.HighRank) ?? model.sequenceCardClasses.MaxBy(run => run.Count)![^1];
        return new BotMove(discard, IsLastResort: true);
    }
}
