/*
 * Plays Rummy on a simulated phone towards a declaration and checks the table which that phone
 * holds. Play makes one small step per call: it picks a card, moves one towards its planned group,
 * discards, declares or submits. PlanOf supplies the RummyPlan behind these choices and keeps it
 * while the hand holds the same cards. Flaw, Unfair and Unearned judge the board, the deal and the
 * ending, while RummyForgeries makes what a hostile phone sends. ScreenOf and Drag are static, so
 * they work without a driver.
 */
using System.Runtime.CompilerServices;
using Vantri.Cards;
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Plays to win: picks what melds, arranges by drags and taps, and drags a card to discard or declare.</summary>
public sealed class RummyDriver : GameDriver
{
    const string Deal = nameof(RoomPlayer.Rpc_RummyshuffleRpc);

    readonly Dictionary<Phone, (HashSet<Card2> Cards, RummyPlan Plan)> plans = [];

    public override float TypicalSeconds => 300;

    /// <summary>
    /// The weak table does not keep a phone alive once nothing else refers to it.
    /// </summary>
    static readonly ConditionalWeakTable<Phone, RummyScreen> Screens = [];

    /// <summary>The table's screen; the last one found while it is still shown, as a search of the whole screen costs much.</summary>
    public static RummyScreen ScreenOf(Phone phone)
    {
        // A phone whose app was started again has a new scene.
        if (Screens.TryGetValue(phone, out var known) && known.Shown && known.Scene.Root == phone.Device.Root)
        {
            phone.Device.Arrange();
            return known;
        }

        var screen = phone.Shown<RummyScreen>().First();
        Screens.AddOrUpdate(phone, screen);
        return screen;
    }

    /// <summary>Drags a card of the hand so that its middle comes to a point of the screen.</summary>
    public static bool Drag(Phone phone, Card2 card, Vector2 to, bool hold = false)
    {
        var view = ScreenOf(phone).HandView[card];
        if (phone.Reach(view) is not { } grip) return false;
        // The card is held at grip, which need not be its middle, so the drag ends as far from the
        // target: held 10 to the right of its middle, it is let go 10 to the right of the point.
        phone.Drag(grip, to + grip - view.WorldPosition, hold);
        return true;
    }

    public override RummyManager TableOf(Phone phone) => phone.Get<RummyManager>();

    public override void Play(Phone phone)
    {
        var table = TableOf(phone);
        var board = table.Board;
        if (!table.CanAct) return;
        if (board.Awaited.Contains(table.Own_No))
        {
            // A seat that is awaited out of turn first puts its cards in order. Submit is tapped
            // only when Arrange has nothing left to move.
            if (board.Turn_No != table.Own_No && !Arrange(phone, spare: null)) phone.TryTap(phone.Button("Submit"));
        }
        else if (board.Turn_No == table.Own_No && board.Phase == RummyPhase.ToPick) Pick(phone);
        else if (board.Turn_No == table.Own_No && board.Phase == RummyPhase.ToDiscard) EndTurn(phone);
    }

    public override string State(Phone phone) => $"{RummySnapshot.Of(TableOf(phone).Board)}";

    public override string? Result(Phone phone) => TableOf(phone).Board is { Phase: RummyPhase.Over } board
        ? $"{string.Join(',', board.Winners)} won {board.winningAmount} at {RummySnapshot.Of(board)}"
        : null;

    public override string? Flaw(Phone phone)
    {
        var (table, screen) = (TableOf(phone), ScreenOf(phone));
        var (board, hand) = (table.Board, table.Hand);
        if (board.Phase == RummyPhase.Starting) return null;
        if (!board.IsWhole) return "a card is lost or doubled, on the table or in a bot's model";
        if (board.IsInTurn && !board.Mover.IsPlaying) return "a seat that is out has the turn";
        var runs = board.Bots.SelectMany(bot => bot.Model.sequenceCardClasses);
        if (runs.Any(run => !RummyCheckDeclaration.Judge(run).IsSequence)) return "a bot keeps a run that is none";

        var held = board.PlayerdetailsVar[table.Own_No].Cards;
        if (!hand.Cards.Select(card => card.Card).Are(held)) return "the own groups are not the seat's cards";
        var shown = screen.HandView.Descendants(shownOnly: true).OfType<HandCard>().Where(view => view.FaceUp);
        if (!shown.Select(view => view.Held).SequenceEqual(hand.Cards)) return "the cards shown are not the own hand";
        // The cast to Card? makes an empty pile give null, which equals the missing top card on
        // the screen, rather than a default card.
        var open = board.OpenPile.Cast<Card?>().LastOrDefault();
        return screen.Centre.OpenPile.Top?.Card == open ? null : "the open card shown is another";
    }

    public override IEnumerable<Forgery> Forgeries(Phone hostile, Random random) => RummyForgeries.Of(TableOf(hostile), random);

    public override object[]? Stacked(Phone hostile, string call, Random random) =>
        call == Deal ? RummyForgeries.Stacked(TableOf(hostile)) : null;

    public override string? Unfair(Phone phone, TableEvent.Call taken)
    {
        var board = TableOf(phone).Board;
        if (taken.Name != Deal) return null;
        var (wild, deck) = RummyDeck.Drawn(new Draw(taken.Draw ?? []), board.Entry.max_Players);
        // One card of the wild rank, the first in the deck, leaves it before the deal. Without
        // this step the places counted below would be off by one from there on.
        deck.Remove(deck.Find(card => card.Value == wild));

        // Dealt a card at a time, to the seats in play in turn.
        var playing = board.PlayerdetailsVar.Where(player => player.IsPlaying).ToList();
        // With 3 seats playing, the second of them should hold the cards at 1, 4, 7 and so on, up
        // to HandSize cards and in that order. Seats that are out are passed over.
        var dealtOtherwise = playing.FindIndex(player => !player.Cards.SequenceEqual(
            deck.Where((_, at) => at % playing.Count == playing.IndexOf(player)).Take(RummyDeck.HandSize)));
        return board.jake != wild ? $"the wild rank is {board.jake}, not {wild}"
            : dealtOtherwise >= 0 ? $"seat {playing[dealtOtherwise].player_No} was dealt otherwise" : null;
    }

    public override object[] ForgedSnapshot(Phone hostile, int rejoiner, Random random) =>
        RummyForgeries.Snapshot(TableOf(hostile), rejoiner, random);

    public override string? Unearned(Phone phone, double seconds)
    {
        var board = TableOf(phone).Board;
        if (board.Phase != RummyPhase.Over) return null;
        if (board.WalkoverScore is not null) return board.Playing.Count() == 1 ? null : "a walkover with others still playing";
        var declarer = board.declareUserIndex;
        // A win by show needs the seat to be the declarer and, unless it is a bot, to have a
        // record that says it won.
        var isShown = (int seat) => seat == declarer && (board.PlayerdetailsVar[seat].Bot || board.RecordOf(seat) is { Won: true });
        // Points needs a show from each winner, a pool at most one seat still playing, and the
        // remaining kind its last deal reached. Walkovers were settled above.
        return board.Entry.Game switch
        {
            gameType.pointsrummy => board.Winners.TrueForAll(seat => isShown(seat)) ? null : "a Points winner without a show",
            gameType.poolrummy => board.Playing.Count() <= 1 ? null : "the pool ended with more than one under the limit",
            _ => board.DealNo >= board.Entry.dealNo ? null : "the deals ended before the last",
        };
    }

    protected override bool Plays(gameType game) => game.IsRummy;

    RummyPlan PlanOf(Phone phone)
    {
        var cards = TableOf(phone).Hand.Cards.ToList();
        // Compared as sets, so moving cards between groups keeps the plan, while a pick or a
        // discard makes a new one.
        if (plans.TryGetValue(phone, out var known) && known.Cards.SetEquals(cards)) return known.Plan;
        return (plans[phone] = ([.. cards], new RummyPlan(cards))).Plan;
    }

    void Pick(Phone phone)
    {
        var (table, centre) = (TableOf(phone), ScreenOf(phone).Centre);
        // The open card is taken only if a plan with it melds more cards than the present one: 10
        // rising to 13 takes it, 10 staying at 10 draws from the stock. An empty pile also leads
        // to the stock.
        var helps = table.Board.OpenPile is [.., var open]
            && new RummyPlan([.. table.Hand.Cards, table.Board.Held(open)]).Melded > PlanOf(phone).Melded;
        phone.TryTap(helps ? centre.OpenPile.Top : centre.Stock.Top);
    }

    void EndTurn(Phone phone)
    {
        var (plan, centre, random) = (PlanOf(phone), ScreenOf(phone).Centre, phone.World.Random);
        // RummyPlan melds at most HandSize cards, and that many only if no needed sequence is
        // missing. With one card more in hand, a single card left over therefore means that the
        // rest can be declared.
        if (plan.Rest is [var final])
        {
            // Arrange returns true while it still has a step to take, so the final card is dragged
            // to declare only once the melds stand.
            if (!Arrange(phone, final)) Drag(phone, final, centre.declareCardPostion.WorldPosition);
        }
        else if (random.Next(2) == 0 || !Arrange(phone, spare: null))
        {
            // The odd whim keeps two players from waiting for each other's cards for ever.
            var spare = random.Next(40) == 0
                ? random.Shuffled(TableOf(phone).Hand.Cards)[0]
                : random.Shuffled(plan.Rest).MinBy(plan.Promise)!;
            Drag(phone, spare, centre.DiscardArea.WorldPosition);
        }
    }

    /// <summary>Takes one step towards the planned groups, wherever the spare card lies; false when they stand.</summary>
    bool Arrange(Phone phone, Card2? spare)
    {
        var (hand, view, plan) = (TableOf(phone).Hand, ScreenOf(phone).HandView, PlanOf(phone));
        List<int> taken = [];
        // With no spare card, the left-over cards are to form a group of their own too. With one,
        // only the melds have to stand.
        foreach (var wanted in spare is null ? [.. plan.Melds, plan.Rest] : plan.Melds)
        {
            // The home is the group that already holds most of the wanted cards and is not taken
            // by an earlier meld: cards in groups 2, 2 and 0 give 2. The cast to int? tells no
            // home from group 0.
            var home = wanted.Select(hand.GroupOf).Where(group => !taken.Contains(group)).CountBy(group => group)
                .OrderByDescending(group => group.Value).Select(group => (int?)group.Key).FirstOrDefault();
            if (home is null && wanted.Count > 1)
            {
                // Taps the wanted cards that are not selected and the selected ones that are not
                // wanted, which leaves just the wanted ones selected. The list is made first
                // because the taps change hand.Selected.
                foreach (var card in wanted.Except(hand.Selected).Concat(hand.Selected.Except(wanted)).ToList())
                {
                    phone.TryTap(view[card]);
                }

                // A tap may have failed, so Group is tapped only on the exact selection. Either
                // way the step counts as taken, and the next call carries on.
                if (hand.Selected.ToHashSet().SetEquals(wanted)) phone.TryTap(phone.Button("Group"));
                return true;
            }

            // Reached without a home only by an empty group or a single card whose group is taken;
            // neither needs a move.
            if (home is not { } group) continue;
            taken.Add(group);
            // Moves just the first card that lies elsewhere; the others wait for later calls.
            if (wanted.Find(card => hand.GroupOf(card) != group) is not { } astray) continue;
            Drag(phone, astray, view.PlaceOf(group));
            return true;
        }

        return false;
    }
}
