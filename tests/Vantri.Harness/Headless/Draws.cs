using Vantri.Cards;
using Vantri.Protocol;
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// Relay draws that give chosen rolls and deals, for tests and shots: each choice written as the digit that <see cref="Draw"/>
/// reads for it.
/// </summary>
public static class Draws
{
    /// <summary>A draw whose choices are these digits, each below its count, in the order read.</summary>
    public static byte[] Of(params IEnumerable<(int Digit, int Count)> choices)
    {
        var number = choices.Reverse().Aggregate(BigInteger.Zero, (rest, choice) => rest * choice.Count + choice.Digit);
        var draw = new byte[RelayWire.DrawBytes];
        return number.TryWriteBytes(draw, out _, isUnsigned: true)
            ? draw
            : throw new ArgumentException("The choices do not fit in a draw");
    }

    public static byte[] Face(int face) => Of((face - 1, 6));

    /// <summary>A draw that deals these cards of the pack first, in this order, and then the rest in the pack's order.</summary>
    public static byte[] Deal(IEnumerable<Card> pack, IEnumerable<Card> first) => Of(Digits(pack, first));

    /// <summary>A poker or Call Break deal that begins with these cards.</summary>
    public static byte[] Deck(IEnumerable<Card> first) => Deal(Card.Deck, first);

    /// <summary>A Rummy deal of this wild rank that begins with these cards.</summary>
    public static byte[] Rummy(int seats, Value wild, IEnumerable<Card> first) =>
        Of([((int)wild - 1, 13), .. Digits(RummyDeck.Pack(seats), first)]);

    /// <summary>Has every phone of the world read this draw on each call of the name that the relay stamps from now on.</summary>
    public static void Rig(this World world, string call, byte[] draw) => world.Rig(name => name == call, draw);

    /// <summary>The same, for each call whose name passes the test.</summary>
    public static void Rig(this World world, Func<string, bool> calls, byte[] draw)
    {
        var earlier = world.Rigged;
        world.Rigged = notice => calls(notice.Name) ? notice with { Draw = draw } : earlier?.Invoke(notice) ?? notice;
    }

    static IEnumerable<(int, int)> Digits(IEnumerable<Card> pack, IEnumerable<Card> first)
    {
        var left = pack.ToList();
        foreach (var card in first)
        {
            var at = left.IndexOf(card);
            if (at < 0) throw new ArgumentException($"{card} is not left in the pack");
            yield return (at, left.Count);
            left.RemoveAt(at);
        }
    }
}
