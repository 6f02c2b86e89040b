/*
 * Plays five Rummy tables and draws the deal, the hand, the dialogs and each way a game ends.
 * AtTable starts a new world and puts its phones in the shared field, from which Asha and Table
 * are read, so the other steps need no arguments but work only inside AtTable. Until lets the
 * driver play for every phone, and Settled waits a moment before drawing, so that movement can
 * end.
 */
using Vantri.Rummy;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Rummy at two, four and six seats: the deal, drags, dialogs, the declaration and each game's result.</summary>
sealed class RummyShots : ShotScript
{
    readonly RummyDriver driver = new();
    List<Phone> phones = [];

    Phone Asha => phones[0];

    RummyManager Table => driver.TableOf(Asha);

    protected override void Play()
    {
        AtTable(gameType.pointsrummy, seats: 2, players: 2, () =>
        {
            ShootTurn("rummy-2-seats");
            ShootDrags();
            ShootDeclaration();
            ShootResult("rummy-points-result");
        });
        AtTable(gameType.poolrummy, seats: 6, players: 3, () =>
        {
            Asha.World.Run(3.5f);
            Shot(Asha, "rummy-dealing");
            ShootTurn("rummy-6-seats");
            ShootSevenGroups();
            Until(() => Table.Board.Phase == RummyPhase.Settled);
            Settled(Asha, "rummy-pool-deal-result");
        });
        AtTable(gameType.poolrummy, seats: 2, players: 2, () => ShootResult("rummy-pool-result"));
        AtTable(gameType.pointsrummy, seats: 2, players: 1, () =>
        {
            // Only the world runs and the driver does not play, so the one phone misses its turns
            // until it has lost.
            Asha.World.RunUntil(() => Asha.Sees(NetworkRunnerHandler.LostGame), atMost: 120);
            Settled(Asha, "rummy-timed-out", after: 0.5f);
        });
        AtTable(gameType.rummydeals, seats: 4, players: 3, () =>
        {
            ShootTurn("rummy-4-seats");
            ShootDialogs();
            ShootResult("rummy-deals-result");
        });
    }

    void AtTable(gameType game, int seats, int players, Action shoot)
    {
        using var world = new World(seed: 5);
        phones = world.StartTable(World.Table(game, seats), players);
        shoot();
    }

    void Until(Func<bool> condition) => driver.PlayUntil(phones, condition);

    void Settled(Phone phone, string name, float after = 0.6f)
    {
        phone.World.Run(after);
        Shot(phone, name);
    }

    void ShootTurn(string name)
    {
        // Skips a turn that comes within the first 10 seconds, then waits for the next one.
        var from = Asha.World.Now + 10;
        Until(() => Asha.World.Now > from && Asha.Sees("Your turn!"));
        Settled(Asha, name, after: 3);
    }

    void ShootDrags()
    {
        var screen = RummyDriver.ScreenOf(Asha);
        // Takes a card from the stock first, for Hand.Picked is the card that is dragged.
        Asha.Tap(screen.Centre.Stock.Top!);
        Asha.World.Run(1);
        // Holding keeps the pointer down, so both shots belong to one drag; Shot moves the pointer
        // away only when it holds nothing.
        RummyDriver.Drag(Asha, Table.Hand.Picked!, screen.HandView.PlaceOf(1) + new Vector2(20, 70), hold: true);
        Settled(Asha, "rummy-drag-to-group");
        Asha.Device.Pointer.Move(screen.Centre.DiscardArea.WorldPosition - new Vector2(70, 90));
        Settled(Asha, "rummy-drag-to-pile");
        // Ends the drag where it is, or the pointer would still hold the card in the next steps.
        Asha.Device.Pointer.Release(Asha.Device.Pointer.Position);
    }

    void ShootSevenGroups()
    {
        var view = RummyDriver.ScreenOf(Asha).HandView;
        Asha.Tap(RummyDriver.ScreenOf(Asha).Centre.Stock.Top!);
        // Each round splits two cards off the largest group, which adds one group. The check comes
        // after the taps, so the shot shows seven groups with two cards still selected.
        while (true)
        {
            Asha.World.Run(0.7f);
            foreach (var card in Table.Hand.Groups.MaxBy(group => group.Cards.Count)!.Cards.Take(2)) Asha.Tap(view[card]);
            if (Table.Hand.Groups.Count == 7) break;
            Asha.Tap("Group");
        }

        Settled(Asha, "rummy-seven-groups");
    }

    void ShootDeclaration()
    {
        // Either player may be ready first, so the roles are found here and not fixed by seat;
        // there are two phones, so the other one is the loser.
        Until(() => phones.Exists(phone => phone.Sees("onto Declare")));
        var winner = phones.Find(phone => phone.Sees("onto Declare"))!;
        var loser = phones.Find(phone => phone != winner)!;
        Settled(winner, "rummy-ready-to-declare");
        Until(() => loser.Sees("Declared The Game"));
        Settled(loser, "rummy-declared");
        Settled(loser, "rummy-declare-screen", after: 4);
        // Only opens the question; "No" below keeps the loser at the table, which still has to
        // submit a hand.
        loser.Tap("Leave");
        Settled(loser, "rummy-leave-after-declaration");
        loser.Tap("No");
        Settled(winner, "rummy-declarer-screen");
        loser.Tap("Submit");
        Settled(loser, "rummy-awaiting-hands");
    }

    void ShootDialogs()
    {
        (string, string, string)[] dialogs =
            [("Table", "board-picker", "Apply"), ("Drop", "drop", "No"), ("Stickers", "quick-chat", "Haha")];
        // Stickers come last, so that the sticker just sent is still up when the drop below is
        // drawn.
        foreach (var (open, name, close) in dialogs)
        {
            Asha.Tap(open);
            if (open == "Table") Asha.Tap("Next");
            Settled(Asha, $"rummy-{name}");
            Asha.Tap(close);
        }

        phones[2].Tap("Drop");
        phones[2].Tap("Yes");
        Settled(Asha, "rummy-sticker-and-drop");
    }

    void ShootResult(string name)
    {
        Until(() => Table.Board.Phase == RummyPhase.Over);
        // Phones hold the first seats, so a winner at a seat without one is passed over. With
        // three phones and seat 3 as the only winner, the default 0 draws Asha's phone.
        Settled(phones[Table.Board.Winners.Where(seat => seat < phones.Count).FirstOrDefault()], name, after: 0.9f);
    }
}
