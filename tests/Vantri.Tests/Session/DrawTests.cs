using System.Security.Cryptography;
using Vantri.Cards;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.Tests;

/// <summary>How every device reads what the relay's draw for a call leaves to chance.</summary>
public sealed class DrawTests
{
    [Fact]
    public void A_draw_holds_every_choice_of_the_largest_deal_even_the_last_of_each()
    {
        // The wild rank and then the 106 cards of two decks, each the last of those left.
        var choices = new[] { 13 }.Concat(Enumerable.Range(1, 106).Reverse()).Select(count => (count - 1, count)).ToList();
        var draw = new Draw(Draws.Of(choices));
        Assert.All(choices, choice => Assert.Equal(choice.Item1, draw.Below(choice.Item2)));

        var (wild, deck) = RummyDeck.Drawn(new Draw(Draws.Of(choices)), seats: 6);
        Assert.Equal(Value.King, wild);
        Assert.Equal(RummyDeck.Pack(6).Reverse(), deck);
    }

    [Theory]
    [InlineData(2, 0, null, true)]
    [InlineData(4, 0, null, true)]
    [InlineData(2, -1, null, false)]
    [InlineData(4, 1, null, false)]
    [InlineData(2, 0, "1-P", false)]
    [InlineData(4, 0, "1-P", false)]
    [InlineData(4, 0, "17-C", false)]
    [InlineData(4, 0, "outside", false)]
    public void A_deal_is_a_whole_draw_only_with_each_card_as_often_as_the_pack_holds_it(
        int seats, int missing, string? instead, bool whole)
    {
        // The pack in its own order; at two seats its last card is the one left out.
        var cards = RummyDeck.Pack(seats).Take(RummyDeck.Size(seats) - missing).ToList();
        if (instead is not null)
            cards[0] = Card.Parse(instead) ?? new Card((Value)40, Suit.C);
        Assert.Equal(whole, RummyDeck.IsDraw(cards, seats));
    }

    [Fact]
    public void Random_draws_give_every_face_and_every_place_of_a_card_alike()
    {
        const int Draws = 12_000;
        var (faces, places) = (new int[6], new int[52]);
        for (var n = 0; n < Draws; n++)
        {
            var bytes = RandomNumberGenerator.GetBytes(RelayWire.DrawBytes);
            faces[new Draw(bytes).Face() - 1]++;
            places[new Draw(bytes).Shuffle(Card.Deck).IndexOf(Card.Deck[^1])]++;
        }

        // Far outside five standard deviations only for a draw that is read unevenly.
        Assert.All(faces, count => Assert.InRange(count, 2000 - 5 * 41, 2000 + 5 * 41));
        Assert.All(places, count => Assert.InRange(count, 231 - 5 * 15, 231 + 5 * 15));
    }
}
