/*
 * Plays five poker tables with a phone at every seat and draws the chosen moments. AtTable makes
 * the world, stacks the deck and runs the table's own steps. These go from moment to moment with
 * AtTurn, which stops at a seat's turn in a given round, and Showdown, which stops at the result
 * and then waits for the next deal. All tables share one driver.
 */
using Vantri.Poker;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The three poker tables at two to six seats, the blinds, the raise panel and each kind of result.</summary>
sealed class PokerShots : ShotScript
{
    readonly PokerDriver driver = new() { Passive = true };

    protected override void Play()
    {
        AtTable(gameType.Texas_Hold_Em, 2, "Ah Kh Qs Qd Qh 7h 2c 9h Ts", HeadsUp);
        // Eleven cards are three hands of two and a board of five. The board K Q J T 2 gives a
        // straight to each holder of an ace, and the two aces fall to different hands.
        AtTable(gameType.Texas_Hold_Em, 3, "Ac 4d Ad 3s 8c 8d Kh Qs Jd Tc 2h", phones => Showdown(phones, "poker-tie"));
        AtTable(gameType.Texas_Hold_Em, 3, "Ac Ad 4d 3s 8c 8d Kh Qs Jd Tc 2h", phones =>
        {
            AtTurn(phones, 2, PokerRounds.Preflop, "poker-blinds");
            phones[2].Tap("Fold");
            Showdown(phones, "poker-showdown-folded");
        });
        AtTable(gameType.Pot_Limit_Omaha, 4, "", phones =>
        {
            AtTurn(phones, 1, PokerRounds.Turn, "poker-omaha-4-seats");
            Showdown(phones, "poker-omaha-showdown");
        });
        // Six hands of four and a board of five take all 29 cards.
        AtTable(gameType.Omaha_Hi_Lo, 6,
            "As 2d Jc Td Kh Kd 9c 9s Ac 2h Qd Js 5c 6c Th Qs 3d 4d 9h Jd 7s 7c Qh 8d Ks 3c 6h 8s Qc", SixSeats);
    }

    void AtTable(gameType game, int seats, string deck, Action<List<Phone>> play)
    {
        using var world = new World(seed: 3);
        var phones = world.StartTable(World.Table(game, seats), seats);
        // An empty string leaves the cards to the world's seed.
        if (deck != "") world.StackDeck(deck);
        play(phones);
    }

    void HeadsUp(List<Phone> phones)
    {
        var phone = phones[0];
        phone.WaitFor("Game starts in");
        After(0.5f, phone, "poker-countdown");
        After(3.9f, phone, "poker-deal");
        AtTurn(phones, 0, PokerRounds.Flop, "poker-texas-2-seats");
        phone.Tap("Raise");
        After(0.5f, phone, "poker-raise-panel");
        phone.Tap("3×");
        Showdown(phones, "poker-showdown");
        // Showdown returned as the next hand was being dealt, so this folds that hand. With two
        // seats it ends there, and the other phone shows the win.
        phone.Tap("Fold");
        After(2, phones[1], "poker-fold-out");
        phone.Tap("Last hand");
        After(0.5f, phone, "poker-last-hand");
    }

    void SixSeats(List<Phone> phones)
    {
        // Without a shot name this only waits for the turn. The fold makes one hand sit out the
        // rest.
        AtTurn(phones, 3, PokerRounds.Preflop);
        phones[3].Tap("Fold");
        AtTurn(phones, 0, PokerRounds.River);
        phones[0].Tap("Raise");
        phones[0].Tap("Raise to 40");
        phones[1].Tap("Stickers");
        phones[1].Tap("Well played");
        After(0.5f, phones[0], "poker-quick-chat");
        AtTurn(phones, 5, PokerRounds.River, "poker-hilo-6-seats");
        // No time passes between these shots, so they show one moment from three seats.
        foreach (var seat in (int[])[0, 1, 2]) Shot(phones[seat], $"poker-hilo-6-seats-from-seat-{seat}");
        Showdown(phones, "poker-hilo-split");
    }

    /// <summary>
    /// The Fold button is the sign that it is the seat's turn; the round alone would hold for all
    /// seats.
    /// </summary>
    void AtTurn(List<Phone> phones, int seat, PokerRounds street, string? shot = null)
    {
        driver.PlayUntil(phones, () =>
            driver.TableOf(phones[seat]).Hand.pokerRound == street && phones[seat].Button("Fold") is not null);
        if (shot is not null) After(3, phones[seat], shot);
    }

    void Showdown(List<Phone> phones, string shot)
    {
        driver.PlayUntil(phones, () => phones[0].Sees("New game starts in"));
        After(2, phones[0], shot);
        // Leaves the old result behind, so that what follows acts on the new hand.
        phones[0].World.RunUntil(() => driver.TableOf(phones[0]).Hand.Phase == HandPhase.Dealing);
    }

    void After(float seconds, Phone phone, string shot)
    {
        phone.World.Run(seconds);
        Shot(phone, shot);
    }
}
