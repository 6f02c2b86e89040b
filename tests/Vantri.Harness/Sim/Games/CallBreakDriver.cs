/*
 * Plays Call Break on a simulated phone and checks the table which that phone holds. Play bids and
 * taps cards at random, Flaw compares the table with the screen, and Forgeries, Stacked and
 * ForgedSnapshot supply what a hostile phone sends. Unfair works out the hands from the relay's
 * draw when a deal arrives and keeps them in dealt; DealtOtherwise holds the table's hands against
 * them, at once and again from Flaw. Until Unfair has seen a deal of the current round, that
 * comparison finds nothing.
 */
using Vantri.CallBreak;
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Bids at random and taps any card on offer.</summary>
public sealed class CallBreakDriver : GameDriver
{
    const string Deal = nameof(RoomPlayer.Rpc_MyStaticRpc);

    /// <summary>The hands that the relay's draw gave each phone's table in its last deal, and the round they are for.</summary>
    readonly Dictionary<Phone, (int Round, Card[][] Hands)> dealt = [];

    public override float TypicalSeconds => 300;

    public override CallBreak_Handler TableOf(Phone phone) => phone.Get<CallBreak_Handler>();

    public override void Play(Phone phone)
    {
        var (table, random) = (TableOf(phone), phone.World.Random);
        // A bid waits for a one-in-four draw at each call, and is 1 to 4, as the upper bound of
        // Next is left out. For cards, Any stops at the first tap that succeeds.
        if (table.Game.Phase == RoundPhase.Bidding && random.Next(4) == 0) phone.TryTap(phone.Button($"{random.Next(1, 5)}"));
        else if (table.Game.Turn_No == table.Own_No) _ = random.Shuffled(phone.Shown<CardView>()).Any(phone.TryTap);
    }

    public override string State(Phone phone)
    {
        var game = TableOf(phone).Game;
        return $"{game.Phase} round {game.round} turn {game.Turn_No} hands {string.Join('|', game.Hands.Select(DeckText.Write))} "
            + $"trick {string.Concat(game.Trick.Plays.Select(play => $"{play.Seat}:{play.Card},"))} "
            + $"bids {string.Join(',', game.Bid_Score ?? [])} won {string.Join(',', game.TricksWon)} scores {Scores(game)}";
    }

    public override string? Result(Phone phone) => TableOf(phone).Game is { IsOver: true } game ? Scores(game) : null;

    public override string? Flaw(Phone phone)
    {
        var (game, own) = (TableOf(phone).Game, TableOf(phone).Own_No);
        if (game.Phase == RoundPhase.Shuffling) return null;
        if (DealtOtherwise(phone) is { } otherwise) return otherwise;
        var inPlay = game.CardsInPlay.ToList();
        // Each trick won takes four cards out of play: after 3 tricks, 40 cards in play and 12 won
        // make 52. The distinct count comes first, as a doubled card could make up for a lost one
        // in the sum.
        if (inPlay.Distinct().Count() != inPlay.Count || inPlay.Count + 4 * game.TricksWon.Sum() != Card.Deck.Count)
        {
            return "the hands and the tricks do not make a deck";
        }

        var views = phone.Shown<CardView>().ToList();
        // Bidding without a bid panel counts as dealing: which cards are shown is not checked
        // then, but none may be face up or on offer.
        var dealing = game.Phase == RoundPhase.Bidding && !phone.Shown<BidPanel>().Any();
        if (!dealing && !views.Select(view => view.Card).Are(inPlay)) return "the cards shown are not those in play";
        var open = dealing ? [] : game.Hands[own].Concat(game.Trick.Cards);
        if (!Cards(view => view.FaceUp).Are(open)) return "the wrong cards are face up";
        var playable = game.Phase == RoundPhase.Playing && game.Turn_No == own ? game.TurnHand.Where(game.MayPlay) : [];
        return Cards(view => view.Interactive).Are(playable) ? null : "the cards on offer are not those that may be played";

        IEnumerable<Card> Cards(Func<CardView, bool> which) => views.Where(which).Select(view => view.Card);
    }

    public override IEnumerable<Forgery> Forgeries(Phone hostile, Random random) =>
        CallBreakForgeries.Of(TableOf(hostile), random);

    // Every spade to its own seat.
    public override object[]? Stacked(Phone hostile, string call, Random random)
    {
        if (call != Deal) return null;
        var (spades, rest) = (Card.Deck.Where(IsSpade).ToList(), Card.Deck.Where(card => !IsSpade(card)).ToList());
        // Hands are cut from the deck seat by seat, so seat 2 gets the 13 cards from index 26. The
        // spades go in there and fill that hand exactly.
        rest.InsertRange(TableOf(hostile).Own_No * CallBreakGame.HandSize, spades);
        return [DeckText.Write(rest)];

        static bool IsSpade(Card card) => card.Suit == Suit.P;
    }

    public override string? Unfair(Phone phone, TableEvent.Call taken)
    {
        // A rejoiner that takes the word of the only other player present holds the hands that it was handed.
        if (taken.Name == TableOf(phone).Calls.Snapshot) dealt.Remove(phone);
        if (taken.Name != Deal) return null;
        var game = TableOf(phone).Game;
        var deck = new Draw(taken.Draw ?? []).Shuffle(Card.Deck);
        // The count of rounds scored so far stands for the round being dealt. Once game.round
        // differs, DealtOtherwise ignores the record.
        dealt[phone] = (game.Scores.Rounds.Count, [.. deck.Chunk(CallBreakGame.HandSize)]);
        return DealtOtherwise(phone);
    }

    public override object[] ForgedSnapshot(Phone hostile, int rejoiner, Random random) =>
        CallBreakForgeries.Snapshot(TableOf(hostile), rejoiner, random);

    protected override bool Plays(gameType game) => game == gameType.callbreak;

    /// <summary>Whether a hand of the round holds a card that the relay's draw for its deal did not give that seat.</summary>
    string? DealtOtherwise(Phone phone)
    {
        var game = TableOf(phone).Game;
        if (!dealt.TryGetValue(phone, out var deal) || deal.Round != game.round || game.Phase == RoundPhase.Shuffling)
        {
            return null;
        }

        // Hands shrink as cards are played, so only a card beyond those dealt counts, not a
        // missing one. The default is -1 because 0 is a seat.
        var seat = Enumerable.Range(0, game.Hands.Length)
            .FirstOrDefault(seat => game.Hands[seat].Except(deal.Hands[seat]).Any(), -1);
        return seat < 0 ? null : $"seat {seat} holds cards that the relay's draw did not deal it";
    }

    static string Scores(CallBreakGame game) =>
        string.Join('|', game.Scores.Rounds.Select(round => string.Join(' ', round.Select(ScoreSheet.Text))));
}
