/*
 * Plays one four-seat Call Break table with a phone at each seat and draws it mostly from the
 * second one. The driver plays for all four phones whenever a shot needs the game to move on;
 * between those stretches the script taps by itself. The order follows the game, since a moment
 * that has passed does not come back.
 */
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>A Call Break game from the deal to the result, and its dialogs.</summary>
sealed class CallBreakShots : ShotScript
{
    protected override void Play()
    {
        using var world = new World(seed: 6);
        var phones = world.StartTable(World.Table(gameType.callbreak, 4), players: 4);
        var (phone, driver) = (phones[1], new CallBreakDriver());
        var table = driver.TableOf(phone);

        world.Run(5.7f);
        Shot(phone, "callbreak-deal");
        phone.Tap("3");
        world.Run(3);
        Shot(phone, "callbreak-bidding");
        // At least two tricks are taken, cards lie in the present one, and the phone is being told
        // to follow suit.
        ShootWhen("trick", () => table.Game.TricksWon.Sum() > 1 && table.Game.Trick.Plays.Count > 0 && phone.Sees("follow suit"));
        ShootWhen("trick-taken", () => phone.Sees("the trick"));

        phones[2].Tap("Stickers");
        phones[2].Tap("Haha");
        phone.Tap("Table");
        phone.Tap("Next");
        world.Run(0.5f);
        Shot(phone, "callbreak-table-picker");
        phone.Tap("Apply");
        Shot(phone, "callbreak-sticker");

        ShootWhen("round-result", () => phone.Sees("After round 1"));
        // Waits for every phone's result, since the winner may sit at any seat.
        driver.PlayUntil(phones, () => phones.All(each => each.Button("Lobby") is not null));
        world.Run(0.4f);
        Shot(phones.First(each => each.Sees("You Won!")), "callbreak-win");
        Shot(phones.First(each => each.Sees("You Lost!")), "callbreak-loss");

        void ShootWhen(string name, Func<bool> condition)
        {
            driver.PlayUntil(phones, condition);
            world.Run(0.45f);
            Shot(phone, $"callbreak-{name}");
        }
    }
}
