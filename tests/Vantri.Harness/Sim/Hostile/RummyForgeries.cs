using Vantri.Cards;
using Vantri.Rummy;

namespace Vantri.Harness;

/// <summary>The Rummy messages of a changed client: moves out of turn, cards it does not hold, shows that are none.</summary>
static class RummyForgeries
{
    public static IEnumerable<Forgery> Of(RummyManager table, Random random)
    {
        var (board, own, seats) = (table.Board, table.Own_No, table.Entry.max_Players);
        var other = (own + random.Next(1, seats)) % seats;
        var held = board.PlayerdetailsVar[own].Cards;
        var (mine, theirs) = (Any(held), Any([.. board.PlayerdetailsVar[other].Cards, .. board.Stock]));
        var groups = string.Join('_', held.Where(card => card != mine).Chunk(3).Select(group => string.Join(',', group)));
        var claim = $"{string.Join(',', held)}@PURE SEQUENCE@RummyManager@True@WON@0@{own}";

        yield return new("Rpc_RummyshuffleRpc", [DeckText.Write(random.Shuffled(RummyDeck.Pack(seats))), random.Next(15)]);
        yield return new("Rpc_RummyTurnChange", [random.Next(seats), random.Next(2) == 0]);
        yield return new("Rpc_RummyBonusTime", [random.Next(seats)]);
        yield return new("Rpc_PickCard", [random.Next(-1, 3), random.Next(2) == 0 ? "deck" : "opencard"]);
        yield return new("Rpc_DropCardToOpen", [$"{theirs.Value}", $"{theirs.Suit}"]);
        yield return new("Rpc_DropCardToOpen", [$"{mine.Value}", $"{mine.Suit}"]);
        yield return new("Rpc_AutoDropCardRummy", [$"{mine.Value}", $"{mine.Suit}", other]);
        yield return new("Rpc_DeclareRpc", [own, $"{mine.Value}", $"{mine.Suit}", groups]);
        yield return new("Rpc_ShowDeclareCardAndPoint", [claim, -1]);
        yield return new("Rpc_RummyRemovePlayer", [other, random.Next(81)]);
        yield return new("Rpc_RummyRemovePlayer", [own, random.Next(3)]);
        foreach (var bot in board.Bots.Where(bot => bot.Cards.Count > 0).Take(1))
        {
            var card = Any(bot.Cards);
            var kind = random.Next(3) switch { 0 => "seq", 1 => "No", _ => "cardai" };
            yield return new("Rpc_BotMoveCard", [$"{(int)card.Value}", $"{card.Suit}", random.Next(4), random.Next(3), kind, false]);
            yield return new("Rpc_AiDeclareFinalCard", [$"{(int)card.Value}", $"{card.Suit}"]);
        }

        Card Any(List<Card> cards) => cards.Count == 0 ? Card.Joker : cards[random.Next(cards.Count)];
    }

    /// <summary>A deal that begins with the printed jokers, with twos as the wild rank.</summary>
    public static object[] Stacked(RummyManager table)
    {
        var seats = table.Entry.max_Players;
        var deck = RummyDeck.Pack(seats).OrderBy(card => card != Card.Joker).Take(RummyDeck.Size(seats));
        return [DeckText.Write(deck), (int)Value.Two];
    }

    /// <summary>
    /// The table as the hostile device holds it, or misstated: in a way that no rejoiner may take (a card too many, a card
    /// twice, a declaration without its card, the turn at a seat that is out) or in one that only another player's answer can
    /// show up. Between turns it is sent as it stands.
    /// </summary>
    public static object[] Snapshot(RummyManager table, int rejoiner, Random random)
    {
        var board = table.Board;
        var copy = RummySnapshot.Of(board).Unpack(board) ?? board;
        var (players, other) = (copy.PlayerdetailsVar, (rejoiner + 1) % copy.PlayerdetailsVar.Count);
        var isInTurn = copy.Phase is RummyPhase.ToPick or RummyPhase.ToDiscard && copy.Stock.Count > 0;
        var others =
            players.Where(player => player.player_No != rejoiner && player.IsPlaying && player.Cards.Count > 0).ToList();
        switch (isInTurn ? random.Next(7) : 0)
        {
            // What the rejoiner cannot tell from its own copy: two others' cards changed places, or it was dropped while away.
            case 5 when others.Count >= 2:
                (others[0].Cards[0], others[1].Cards[0]) = (others[1].Cards[0], others[0].Cards[0]);
                break;
            case 6 when players[rejoiner].IsPlaying:
                players[rejoiner].status = SeatStatus.DROP;
                break;
            case 1:
                players[rejoiner].Cards.Add(copy.Stock[^1]);
                copy.Stock.RemoveAt(copy.Stock.Count - 1);
                break;
            case 2 when players[other].Cards.Count > 0:
                copy.Stock[0] = players[other].Cards[0];
                break;
            case 3:
                copy.Phase = RummyPhase.Declaring;
                break;
            case 4 when players.Find(player => !player.IsPlaying) is { } gone:
                copy.Turn_No = gone.player_No;
                break;
        }

        var packed = RummySnapshot.Of(copy);
        return
        [
            packed._TurnNo, random.NextSingle() * 20, packed.player_cards, packed.middlCard, false, false,
            copy.Phase == RummyPhase.Declaring, packed.deckCards, packed.isfirstTime, packed.usedBonusTime, packed.Is_Status,
            packed.rest, $"{random.Next(1000)}",
        ];
    }
}
