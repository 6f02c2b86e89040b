using Vantri.CallBreak;
using Vantri.Cards;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>The Call Break messages of a changed client: deals, bids and plays at the wrong time or beyond the rules.</summary>
static class CallBreakForgeries
{
    public static IEnumerable<Forgery> Of(CallBreak_Handler table, Random random)
    {
        var game = table.Game;
        yield return new("Rpc_MyStaticRpc", [DeckText.Write(random.Shuffled(Card.Deck))]);
        yield return new("Rpc_StartGame", []);
        yield return new("Rpc_Bid", [random.Next(-1, 15)]);
        yield return new("Rpc_FixBids", [.. Enumerable.Range(0, 4).Select(_ => (object)random.Next(0, 10))]);
        yield return new("RPC_SyncToOther", [random.Next(-1, 14), game.CardsPlayed + random.Next(-1, 2)]);
        if (game.TurnHand.Count > 0) yield return new("RPC_SyncToOther", [random.Next(game.TurnHand.Count), game.CardsPlayed]);
    }

    /// <summary>
    /// The game as the hostile device holds it, or misstated: in a way that no rejoiner may take (tricks that the hands do not
    /// leave room for, bids out of range, a card in two hands, a turn bar past its end) or in one that only another player's
    /// answer can show up.
    /// </summary>
    public static object[] Snapshot(CallBreak_Handler table, int rejoiner, Random random)
    {
        var game = table.Game;
        var packed = CardParents_Satte_List.Of(game) with { Fillbarvalue = random.NextSingle(), PhaseSeconds = random.Next(20) };
        var isDealt = game.Phase is RoundPhase.Bidding or RoundPhase.Playing;
        var forged = random.Next(7) switch
        {
            6 when isDealt => Swapped(packed, game, rejoiner),
            1 => packed with { First_Score = "14" },
            2 => packed with { Bids_Sent = [9, 9, 9, 9] },
            3 => packed with { Bid_Score = [9, 9, 9, 9] },
            4 when isDealt => packed with { First_CardData = packed.Sec_CardData },
            5 => packed with { Fillbarvalue = 2 },
            _ => packed,
        };
        return
        [
            game.Turn_No, WireJson.Write(forged), WireJson.Write(DropableCardDetails.Of(game.Trick)), game.round,
            game.Phase >= RoundPhase.Playing,
        ];
    }

    /// <summary>Two other seats' cards changed places, which the rejoiner cannot tell from its own copy.</summary>
    static CardParents_Satte_List Swapped(CardParents_Satte_List packed, CallBreakGame game, int rejoiner)
    {
        var hands = game.Hands.Select(hand => hand.ToList()).ToList();
        var others = Enumerable.Range(0, hands.Count).Where(seat => seat != rejoiner && hands[seat].Count > 0).ToList();
        if (others.Count < 2) return packed;
        var (a, b) = (hands[others[0]], hands[others[1]]);
        (a[0], b[0]) = (b[0], a[0]);
        string?[] texts = [.. hands.Select(hand => hand.Count == 0 ? null : DeckText.Write(hand))];
        return packed with
        {
            First_CardData = texts[0],
            Sec_CardData = texts[1],
            Third_CardData = texts[2],
            Four_CardData = texts[3],
        };
    }
}
