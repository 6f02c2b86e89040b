using Vantri.Lobby;
using Vantri.Services;
using Vantri.Session;
using static Vantri.Session.NetworkRunnerHandler;

namespace Vantri.Harness;

/// <summary>Taps, drags, scrolls and types at random, in the lobby and at the tables of every game.</summary>
public sealed class Monkey(int seed)
{
    const int PerSpell = 150;

    static readonly string[] Texts =
        ["1", "20", "9876543210", "-5", "Asha", "नमस्ते", "a@b.in", "<color=red>x</color>", "😀", " "];

    readonly Random random = new(seed);

    /// <summary>Gives a line for each error logged and each screen without a way out.</summary>
    public IReadOnlyList<string> Run(int count)
    {
        var games = GameDriver.Games.ToList();
        return [.. Enumerable.Range(0, count / PerSpell)
            .SelectMany(spell => Spell(spell % 2 == 0 ? null : games[spell / 2 % games.Count]))];
    }

    /// <summary>Starts on the home screen or at a table, goes wild, and then looks for the way home.</summary>
    List<string> Spell(gameType? game)
    {
        using var world = new World(random.Next(), new BackendOptions(WelcomeGrant: 5000));
        using var renderer = new Renderer();
        var phones = game is { } table
            ? world.StartTable(World.Table(table, seats: 4), players: table.IsPoker ? 4 : 2)
            : [world.AddPlayer("Asha")];
        var phone = phones[0];
        for (var action = 0; action < PerSpell; action++)
        {
            Act(phone);
            if (game is not null && GameDriver.For(game.Value) is var driver && driver.TableOf(phones[1]).IsOpen)
            {
                driver.Play(phones[1]);
            }

            world.Run(random.Between(0, game is null ? 0.6f : 1.2f));
            if (action % 25 == 0) renderer.Screenshot(phone.Device, scale: 0.1f);
        }

        var labels = () => string.Join(" | ", phone.Shown<Label>().TakeLast(8).Select(label => label.Text));
        return [.. world.Journal.Errors, .. FindsWayHome(phone) ? [] : new[] { $"no way out of: {labels()}" }];
    }

    void Act(Phone phone)
    {
        var controls = random.Shuffled(phone.Shown<Node>().Where(node => node.Interactive));
        var target = controls.Select(phone.Reach).FirstOrDefault(point => point is not null) ?? Anywhere(phone);
        switch (random.Next(20))
        {
            case < 10: phone.Drag(target, target); break;
            case < 12: phone.Drag(Anywhere(phone), Anywhere(phone)); break;
            case < 15: phone.Drag(target, Anywhere(phone), hold: random.Next(4) == 0); break;
            case < 16: phone.Device.Pointer.Wheel(random.Next(-9, 10)); break;
            case < 18: phone.Device.Keyboard.Type(Texts[random.Next(Texts.Length)]); break;
            default: phone.Device.Keyboard.Press(random.GetItems(Enum.GetValues<Key>(), 1)[0], shift: random.Next(3) == 0); break;
        }
    }

    Vector2 Anywhere(Phone phone) =>
        phone.Device.Root.Size * new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f));

    /// <summary>By Escape alone, saying yes when asked whether to leave a table.</summary>
    static bool FindsWayHome(Phone phone)
    {
        for (var second = 0; second < 60; second++, phone.World.Run(1))
        {
            var ui = phone.Get<UiHandler>();
            if (phone.IsInLobby && phone.Device.Keyboard.WayBack is null) return phone.IsHome || ui.splashPanel.Shown;
            if (phone.Session.Phase != Phases.Running || !phone.TryTap(phone.Button("Yes"))) phone.Press(Key.Escape);
        }

        return false;
    }
}
