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
        return changed && kept && sameDeclaration && WildCard == earlier.WildCard;
    }

    bool IsShown(IReadOnlyList<CardGroup> groups) =>
        groups.SelectMany(group => group.Cards).Select(card => card.Card).Are(Mover.Cards)
        && Melds.ShortfallOf(groups.Select(group => group.Cards)) == Shortfall.None;

    bool Fits(DeclarationRecord record) =>
        PlayerdetailsVar.ElementAtOrDefault(record.Own_No) is { IsPlaying: true, Bot: false } player
        && record.Cards.Are(player.Cards) && record.IsDeclarer == (record.Own_No == declareUserIndex)
        && (!record.IsDeclarer || DeclaredGroups is { } groups && record.Shows(groups));
}
