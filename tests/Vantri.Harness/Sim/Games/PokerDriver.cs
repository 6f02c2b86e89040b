/*
 * Plays three kinds of poker on a simulated phone, with the table picked by the session's game
 * type. Play first decides whether the player leaves, then acts if it has the turn: it finishes a
 * raise on an open panel, or else taps one of the betting buttons. Flaw checks cards and chips
 * against the screen, and Unfair checks each deck against the relay's draw. The stays dictionary
 * remembers for each phone how many more decks it will see before it sets a time to leave.
 */
using Vantri.Cards;
using Vantri.Poker;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Mostly checks and calls, now and then raises or folds, and leaves at some point of a seeded hand.</summary>
public sealed class PokerDriver : GameDriver
{
    readonly Dictionary<Phone, Stay> stays = [];

    public override float TypicalSeconds => 240;

    /// <summary>Makes the players only check and call, and never leave.</summary>
    public bool Passive { get; init; }

    public override PokerTable TableOf(Phone phone) => phone.Session.gametype switch
    {
        gameType.Pot_Limit_Omaha => phone.Get<PLO_Poker>(),
        gameType.Omaha_Hi_Lo => phone.Get<Hilo_Poker>(),
        _ => phone.Get<PokerManager>(),
    };

    public override void Play(Phone phone)
    {
        var (table, random) = (TableOf(phone), phone.World.Random);
        // Leaving is decided before the turn is looked at, so a player may quit while others act.
        // A passive one never gets as far as HasHadEnough.
        if (!Passive && HasHadEnough(phone, table.Hand)) Quit(phone);
        else if (table.Hand.Phase != HandPhase.Betting || table.Hand.Turn_No != table.Own_No) return;
        else if (phone.Shown<RaisePanel>().FirstOrDefault() is { } panel) PickRaise(phone, panel);
        else
        {
            // Of twelve equal draws, 0 folds, 1 and 2 raise, 3 to 7 check and 8 to 11 call. If the
            // wished button cannot be tapped, the next line tries the call that names the amount
            // owed.
            var wish = Passive ? "Check" : random.Next(12) switch { 0 => "Fold", 1 or 2 => "Raise", < 8 => "Check", _ => "Call" };
            _ = phone.TryTap(phone.Button(wish)) || phone.TryTap(phone.Button($"Call {table.Hand.Owed(table.Own_No)}"));
        }
    }

    public override string State(Phone phone)
    {
        var table = TableOf(phone);
        var hand = table.Hand;
        var rows = table.LastResult?.Rows
            .Select(row => (row.Seat, DeckText.Write(row.Hole), row.Staked, row.HighShare, row.LowShare));
        return $"{hand.Turn_No} {hand.Bet_Amount} {hand.IsBoundTime} {HandData.Of(hand)} "
            + string.Join(' ', hand.PlayerdetailsVar) + string.Join(' ', rows ?? []);
    }

    /// <summary>A poker table has no last hand; the result of each is part of the state.</summary>
    public override string? Result(Phone phone) => null;

    public override string? Flaw(Phone phone)
    {
        var table = TableOf(phone);
        var hand = table.Hand;
        if (table.LastResult is { } result && result.Pot != result.Rows.Sum(row => row.Takes))
        {
            return "the shares are not the pot";
        }

        // The checks below need a hand in progress; the shares of the last result were checked
        // above in any phase.
        if (hand.Phase != HandPhase.Betting) return null;

        var screen = phone.Shown<PokerScreen>().Single();
        // One entry for each seat's hole cards, face up only for the own seat, then one for the
        // board cards turned so far, which all lie face up. The views must match in order as well
        // as in content.
        var places = hand.PlayerdetailsVar.Select(seat => (Cards: hand.HoleOf(seat.player_No),
                Views: screen.Cards.HolderOf(seat.player_No).Cards, FaceUp: seat.player_No == table.Own_No))
            .Append((Cards: hand.Board[..hand.CardsTurned], Views: screen.Cards.Board, FaceUp: true)).ToList();
        var laid = places.SelectMany(place => place.Cards).ToList();
        if (!hand.CardList.Are(Card.Deck) || !laid.Are(laid.Distinct())) return "a card is in two places";

        if (!places.TrueForAll(place => place.Views.Select(view => (view.Card, view.FaceUp))
                .SequenceEqual(place.Cards.Select(card => (card, place.FaceUp)))))
        {
            return "the cards shown are not those dealt";
        }

        // Without the bets of this street, all who are still in must have put in the same: totals
        // of 60 and 40 with bets of 40 and 20 both leave 20.
        if (hand.StillIn.DistinctBy(seat => seat.Total_Amount - seat.bet_value).Count() > 1) return "a street ended unequal";
        var stacks = phone.Shown<SeatDisplay>()
            .Select(seat => int.TryParse(seat.Badge.Detail, out var stack) ? stack : 0).ToList();
        var chips = stacks.Sum() + int.Parse(screen.Pot_amount_txt.Value.Text);
        // Stacks and pot together must come to a full starting stack for each seat dealt in. A
        // badge that shows no number was counted above as a stack of 0.
        var dealt = hand.DealtIn.Count() * Playerdetails.StartingStack;
        return stacks.Min() >= 0 && chips == dealt ? null : $"stacks and pot show {chips} of {dealt} chips";
    }

    public override IEnumerable<Forgery> Forgeries(Phone hostile, Random random) => PokerForgeries.Of(TableOf(hostile), random);

    public override object[]? Stacked(Phone hostile, string call, Random random) =>
        call == TableOf(hostile).PokerCalls.Deck ? [PokerForgeries.Stacked(TableOf(hostile))] : null;

    public override string? Unfair(Phone phone, TableEvent.Call taken)
    {
        var hand = TableOf(phone).Hand;
        if (taken.Name != TableOf(phone).PokerCalls.Deck) return null;
        return hand.CardList.SequenceEqual(new Draw(taken.Draw ?? []).Shuffle(Card.Deck)) ? null : "a deck that it was not drawn";
    }

    public override object[] ForgedSnapshot(Phone hostile, int rejoiner, Random random) =>
        PokerForgeries.Snapshot(TableOf(hostile), random);

    protected override bool Plays(gameType game) => game.IsPoker;

    static void PickRaise(Phone phone, RaisePanel panel)
    {
        var random = phone.World.Random;
        var slider = phone.Shown<Slider>().Single();
        // The offset runs from the slider's middle, so half its width either way reaches any point
        // of it. Then one button of the panel is tapped, whichever comes first in a random order.
        phone.Drag(slider.WorldPosition, slider.ToWorld(new Vector2(random.Between(-0.5f, 0.5f) * slider.Width, 0)));
        _ = random.Shuffled(panel.Descendants().OfType<Button>()).Any(phone.TryTap);
    }

    bool HasHadEnough(Phone phone, PokerHand hand)
    {
        var world = phone.World;
        if (!stays.TryGetValue(phone, out var stay)) stays[phone] = stay = new Stay { HandsLeft = world.Random.Next(2, 7) };
        if (hand.CardList.Count > 0 && !hand.CardList.SequenceEqual(stay.Deck))
        {
            stay.Deck = hand.CardList;
            // A changed deck counts as a new hand, the first one seen included. With HandsLeft at
            // 2, the second deck sets the end 0 to 60 seconds ahead. Later decks take the count
            // below zero, so the end is set only once.
            if (--stay.HandsLeft == 0) stay.Ends = world.Now + world.Random.Between(0, 60);
        }

        return world.Now >= stay.Ends;
    }

    sealed class Stay
    {
        public int HandsLeft { get; set; }
        public IReadOnlyList<Card> Deck { get; set; } = [];
        /// <summary>
        /// Infinity keeps the player at the table until HandsLeft runs out.
        /// </summary>
        public double Ends { get; set; } = double.PositiveInfinity;
    }
}
