using Vantri.Cards;

namespace Vantri.Rummy;

// What a table handed over by another device must be: a state that the moves of a deal can reach, and one that can have come
// from what this device saw before it dropped out.
public sealed partial class RummyTable
{
    /// <summary>Whether the hands, the turn and the records fit the phase.</summary>
    public bool IsInStep
    {
        get
        {
            if (Phase is RummyPhase.Starting or RummyPhase.Settled) return true;
            var mover = Mover;
            var held = Phase switch
            {
                RummyPhase.ToDiscard => [RummyDeck.HandSize + 1],
                RummyPhase.TimedOut => [RummyDeck.HandSize, RummyDeck.HandSize + 1],
                _ => new[] { RummyDeck.HandSize },
            };
            var isDeclaring = Phase == RummyPhase.Declaring;
            return mover.IsPlaying
                && Playing.All(player => player == mover ? held.Contains(player.Cards.Count) : player.Cards.Count == RummyDeck.HandSize)
                && (Phase != RummyPhase.ToDiscard || autoDropCard is { } picked && mover.Cards.Contains(picked))
                && isDeclaring == FinalCard is not null
                && (!isDeclaring || mover.Bot ? DeclaredGroups is null : DeclaredGroups is { } groups && IsShown(groups))
                && resultList.DistinctBy(record => record.Own_No).Count() == resultList.Count
                && resultList.TrueForAll(record => isDeclaring && Fits(record));
        }
    }

    /// <summary>
    /// Whether this table can have grown from the earlier one, as the seat saw it: the same deal with nothing settled undone and
    /// the seat's hand changed by one card at most (a move of its own that it sent just before it dropped out), or a later deal.
    /// </summary>
    public bool FollowsFrom(RummyTable earlier, int seat)
    {
        if (earlier.Phase == RummyPhase.Starting) return true;
        var gone = earlier.PlayerdetailsVar.Where(player => !player.IsPlaying).Select(player => player.player_No);
        if (DealNo < earlier.DealNo || Moves < earlier.Moves || gone.Any(other => PlayerdetailsVar[other].IsPlaying)) return false;
        if (DealNo > earlier.DealNo) return true;

        var (now, then) = (PlayerdetailsVar[seat].Cards, earlier.PlayerdetailsVar[seat].Cards);
        var changed = now.Count == then.Count ? now.Are(then)
            : Math.Abs(now.Count - then.Count) == 1 && (now.Count > then.Count ? then.All(now.Contains) : now.All(then.Contains));
        var kept = Playing.All(player => player.Deal_Total == earlier.PlayerdetailsVar[player.player_No].Deal_Total)
            && earlier.resultList.TrueForAll(record => !PlayerdetailsVar[record.Own_No].IsPlaying || $"{RecordOf(record.Own_No)}" == $"{record}");
        var sameDeclaration = earlier.Phase != RummyPhase.Declaring || DeclaredAt == earlier.DeclaredAt;
        return changed && kept && sameDeclaration && WildCard == earlier.WildCard && IsReachable(earlier);
    }

    /// <summary>
    /// Whether the moves counted since the earlier table can have moved the cards so: each pick or discard moves one card into
    /// or out of a hand, a pick takes the stock's top card and a discard may push the open pile's bottom card under the stock.
    /// </summary>
    bool IsReachable(RummyTable earlier)
    {
        var moves = Moves - earlier.Moves;
        var moved = PlayerdetailsVar.Sum(player => Differ(player.Cards, earlier.PlayerdetailsVar[player.player_No].Cards));
        return moved <= moves && StockFollows(earlier.Stock, moves);
    }

    bool StockFollows(List<Card> then, int moves)
    {
        // A stock that picks may have emptied has been refilled from the open pile.
        if (then.Count <= moves) return true;
        for (var added = 0; added <= Math.Min(moves, Stock.Count); added++)
        {
            var kept = Stock.Count - added;
            if (kept <= then.Count && then.Count - kept <= moves && Stock.Skip(added).SequenceEqual(then.Take(kept))) return true;
        }

        return false;
    }

    /// <summary>How many cards are in one hand and not the other, counting each copy of a card.</summary>
    static int Differ(IEnumerable<Card> now, IEnumerable<Card> then)
    {
        var count = now.CountBy(card => card).ToDictionary();
        foreach (var card in then) count[card] = count.GetValueOrDefault(card) - 1;
        return count.Values.Sum(Math.Abs);
    }

    bool IsShown(IReadOnlyList<CardGroup> groups) =>
        groups.SelectMany(group => group.Cards).Select(card => card.Card).Are(Mover.Cards)
        && Melds.ShortfallOf(groups.Select(group => group.Cards)) == Shortfall.None;

    bool Fits(DeclarationRecord record) =>
        PlayerdetailsVar.ElementAtOrDefault(record.Own_No) is { IsPlaying: true, Bot: false } player
        && record.Cards.Are(player.Cards) && record.IsDeclarer == (record.Own_No == declareUserIndex)
        && (!record.IsDeclarer || DeclaredGroups is { } groups && record.Shows(groups));
}
