/*
 * Walks once up the cards of a suit and collects runs of three or more, allowing one bridged gap
 * in each. Run compares each card with the rank due next and extends the run, reads the card as
 * Ace-high, bridges with a joker or restarts. Cards wait in nonSequences, move to sequences
 * through Accept and reach the result through Record. The position, the joker queue and the marks
 * on the cards all change on the way, so an instance serves for one Run.
 */
using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>One pass up a bot's suit that bridges a gap in each run with a joker, marking the cards it uses.</summary>
sealed class ImpureRunScan
{
    readonly List<Card2> cards;
    readonly Queue<Card2> outside;
    readonly bool hasOutside;
    readonly List<List<Card2>> sameSuiSequence = [];

    // A run's cards wait in nonSequences until there are three of them.
    readonly List<Card2> nonSequences = [];
    List<Card2> sequences = [];
    Card2 start;
    /// <summary>
    /// The rank due next is start.Rank + count, so count also includes a rank that a joker fills.
    /// </summary>
    int position = 1, count;
    bool gapFilled, found;

    public ImpureRunScan(IReadOnlyList<Card2> suit, IReadOnlyList<Card2> jakeList)
    {
        var jokers = suit.Where(card => card.isJake).ToList();
        // A lone joker goes to the end, to be fetched when a gap needs it. Of several, the first
        // keeps its place by rank and the others go last. The suit must not be empty, as the first
        // card becomes the start.
        var last = jokers.Skip(jokers.Count == 1 ? 0 : 1).ToList();
        cards = [.. suit.OrderBy(card => card.Rank).Except(last), .. last];
        (outside, hasOutside, start) = (new Queue<Card2>(jakeList), jakeList.Count > 0, cards[0]);
    }

    /// <summary>The rank above which a card may belong to a run that ends in the Ace.</summary>
    int HighFloor => 14 - cards.Count;

    IEnumerable<Card2> Held => nonSequences.Concat(sequences);

    public RunSearch Run()
    {
        Restart(Use(start));
        for (; position < cards.Count; position++)
        {
            var card = cards[position];
            if (card.Rank == start.Rank + count) found |= Extend(card);
            else if (start.cardValue == Value.Ace && card.Rank > HighFloor && card.cardValue != Value.joker) ReadAceHigh(card);
            else if (gapFilled || !TryBridge(card))
            {
                Restart(card);
                gapFilled = false;
            }
        }

        // Two or more cards still waiting may become a run with a joker from outside the suit;
        // Record drops what stays below three.
        if (nonSequences.Count > 1 && !gapFilled)
        {
            TakeOutsideJoker();
            found |= Accept();
        }

        // Restart records only the run before it, so the last one is recorded here.
        Record();
        return new RunSearch(found || sameSuiSequence.Count > 0, sameSuiSequence);
    }

    static Card2 Use(Card2 card)
    {
        card.isCardUsed = true;
        return card;
    }

    bool Extend(Card2 card)
    {
        count++;
        if (nonSequences.Count != 2 && count > 3) sequences.Add(Use(card));
        else nonSequences.Add(Use(card));
        return nonSequences.Count == 3 ? Accept() : count > 3;
    }

    /// <summary>
    /// Reads high cards as leading up to the Ace. With Ace, Queen and King the floor is 14 - 3 =
    /// 11, so ranks 12 and 13 join. A natural Two in the run, or a natural card from 3 to below the
    /// floor, blocks this reading.
    /// </summary>
    void ReadAceHigh(Card2 card)
    {
        var blocked = Held.Any(held => held is { cardValue: Value.Two, isJake: false })
            || cards.Exists(other => !other.isJake && other.Rank >= 3 && other.Rank < HighFloor);
        if (!blocked)
        {
            if (!Held.Any(held => !held.isJake && held.Card == card.Card)) found |= Extend(card) && count > 3;
        }
        else if (card is { isJake: true, isCardUsed: false } && !gapFilled)
        {
            nonSequences.Add(Use(card));
            if (++count >= 3) Accept();
            gapFilled = true;
        }
        else
        {
            // No run came of the waiting cards, so their marks are cleared and a joker among them
            // can serve again.
            if (sequences.Count < 3) nonSequences.ForEach(held => held.isCardUsed = false);
            Restart(Use(card));
        }
    }

    bool TryBridge(Card2 card)
    {
        if (!card.isCardUsed && (card.isJake || nonSequences.Exists(IsFreeJoker)))
        {
            nonSequences.Add(card);
            found |= CloseGap();
        }
        else if (cards.Find(IsFreeJoker) is { } joker) BridgeWith(joker, card);
        else if (nonSequences.Count > 0 && hasOutside)
        {
            TakeOutsideJoker();
            CloseGap();
        }
        else return false;

        return true;

        static bool IsFreeJoker(Card2 card) => card is { isJake: true, isCardUsed: false };
    }

    /// <summary>
    /// Puts the joker just before the next card and steps back, so that the loop reads that card
    /// again with count raised. For 4, 5, 7 and a joker, the joker stands for 6, count becomes 3,
    /// and 7 then matches 4 + 3.
    /// </summary>
    void BridgeWith(Card2 joker, Card2 next)
    {
        if (Held.Any(held => held.Card == joker.Card))
        {
            Restart(Use(next));
            return;
        }

        cards.Remove(joker);
        // Looked up after the removal, which shifts the next card down if the joker lay before it.
        position = cards.IndexOf(next);
        cards.Insert(position, joker);
        nonSequences.Add(Use(joker));
        found |= CloseGap();
    }

    void TakeOutsideJoker()
    {
        if (outside.TryDequeue(out var joker)) nonSequences.Add(Use(joker));
    }

    bool CloseGap()
    {
        (count, gapFilled) = (count + 1, true);
        return nonSequences.Count >= 3 && Accept();
    }

    bool Accept()
    {
        sequences.AddRange(nonSequences.Select(Use));
        nonSequences.Clear();
        return true;
    }

    void Record()
    {
        if (sequences.Count > 2) sameSuiSequence.Add(sequences);
    }

    void Restart(Card2 card)
    {
        // Recorded before the reset. The recorded list itself goes into the result, so a new list
        // replaces it; clearing it would empty the recorded run.
        Record();
        (sequences, start, count) = ([], card, 1);
        nonSequences.Clear();
        nonSequences.Add(card);
    }
}
