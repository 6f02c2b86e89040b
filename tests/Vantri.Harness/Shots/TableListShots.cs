/*
 * Opens each game's table list from the home screen, once per game however many tables it has,
 * then draws a waiting room.
 */
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Each game's tables, and the waiting room before and after the bots have come.</summary>
sealed class TableListShots : ShotScript
{
    protected override void Play()
    {
        using var world = new World();
        var phone = world.AddPlayer("Meenakshi");
        world.Run(6);
        Shot(phone, "games-home");
        foreach (var game in TableEntry.All.Select(entry => entry.Game).Distinct())
        {
            phone.Tap(game.Title);
            Shot(phone, $"tables-{game}");
            phone.Press(Key.Escape);
        }

        // Two players at four seats leave two open. The shots come after 6 and 31 seconds, before
        // and after bots join.
        var waiting = world.Gather(World.Table(gameType.t_ludo, seats: 4), players: 2)[1];
        world.Run(6);
        Shot(waiting, "waiting-room");
        world.Run(25);
        Shot(waiting, "waiting-room-bots");
    }
}
