/*
 * Plays four Ludo tables, each in a world of its own with the same seed, and draws them. PlayTable
 * brings a table to the first phone's turn, draws the board and hands the phones to the step given
 * for that table. PlayUntil lets a driver move for the phones, while a plain run of the world
 * leaves them idle.
 */
using Vantri.Ludo;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Both Ludo boards at two and four seats, their dialogs and their results.</summary>
sealed class LudoShots : ShotScript
{
    protected override void Play()
    {
        PlayTable(gameType.t_ludo, seats: 2, players: 2, ShootResults);
        PlayTable(gameType.t_ludo, seats: 4, players: 1, phones =>
        {
            ShootDialogs(phones);
            // Nobody plays for this phone here, so its turns run out until it has lost the game.
            phones[0].World.RunUntil(() => phones[0].Sees(NetworkRunnerHandler.LostGame), atMost: 200);
            phones[0].World.Run(0.5f);
            Shot(phones[0], "ludo-out-of-lives");
        });
        // Needs no more than the board that PlayTable draws.
        PlayTable(gameType.s_ludo, seats: 2, players: 1, _ => { });
        PlayTable(gameType.s_ludo, seats: 4, players: 4, phones =>
        {
            PlayUntil(phones, () => phones[0].Get<LudoManager>() is { CanAct: true } table && HasCrowd(table.Board));
            Shot(phones[0], "ludo-crowded-square");
            ShootResults(phones);
        });
    }

    /// <summary>
    /// Holds when three or more pawns share a square and they are not all of one seat. Two of seat
    /// 0 with one of seat 2 count; three of seat 0 do not.
    /// </summary>
    static bool HasCrowd(UserBehaviours board) =>
        board.PawnsInPlay.Select(pawn => board.PawnsAt(pawn.Seat, pawn.PawnsPathIndex).ToList())
            .Any(pawns => pawns.Count >= 3 && pawns.Exists(pawn => pawn.Seat != pawns[0].Seat));

    static void PlayUntil(List<Phone> phones, Func<bool> condition) => new LudoDriver().PlayUntil(phones, condition);

    void PlayTable(gameType game, int seats, int players, Action<List<Phone>> then)
    {
        using var world = new World(seed: 3);
        var phones = world.StartTable(World.Table(game, seats), players);
        // Lets 100 seconds of play go by, so that the pawns have spread over the board.
        var from = world.Now + 100;
        PlayUntil(phones, () => world.Now > from && phones[0].Sees("Tap a pawn"));
        Shot(phones[0], $"ludo-{(game == gameType.t_ludo ? "timer" : "strategy")}-{seats}-seats");
        then(phones);
    }

    void ShootDialogs(List<Phone> phones)
    {
        var phone = phones[0];
        (string, string, string)[] dialogs =
            [("Theme", "theme-picker", "Apply"), ("Stickers", "quick-chat", "Haha"), ("Leave", "quit", "No")];
        foreach (var (open, name, close) in dialogs)
        {
            phone.Tap(open);
            if (open == "Theme") phone.Tap("Next");
            phone.World.Run(1);
            Shot(phone, $"ludo-{name}");
            phone.Tap(close);
            phone.World.Run(0.4f);
            // "Haha" both closes the dialog and sends the sticker, which is on the table only for
            // this shot.
            if (open == "Stickers") Shot(phone, "ludo-sticker");
        }
    }

    void ShootResults(List<Phone> phones)
    {
        PlayUntil(phones, () => phones.All(phone => phone.Button("Lobby") is not null));
        phones[0].World.Run(0.3f);
        Shot(phones.First(phone => phone.Sees("You Won!")), $"ludo-win-{phones.Count}-seats");
        Shot(phones.First(phone => phone.Sees("You Lost!")), $"ludo-loss-{phones.Count}-seats");
    }
}
