using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// At a running table of each game, one player also sends damaged copies of the table's own messages through the relay.
/// </summary>
public sealed class RelayMutation(int seed)
{
    const int PerTable = 1000;

    static readonly object[] WrongValues =
        [-1, 0, 1, 2, 3, 5, 6, 13, 14, 52, 57, 1000, int.MaxValue, int.MinValue, float.NaN, -1e30f, true, "", ",", "@", "{}",
            "null", "99-X,"];

    readonly Random random = new(seed);

    /// <summary>Gives a line for each error logged and each balance that moved without a reported result.</summary>
    public IReadOnlyList<string> Run(int count)
    {
        var games = GameDriver.Games.ToList();
        return [.. Enumerable.Range(0, count / PerTable).SelectMany(table => Attack(games[table % games.Count]))];
    }

    List<string> Attack(gameType game)
    {
        using var world = new World(random.Next());
        var phones = world.Gather(World.Table(game, seats: 4), players: game.IsPoker ? 4 : 3);
        List<RelayNotice.Called> heard = [];
        phones[0].Network.Tamper = frame =>
        {
            if (RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called call && call.Sender != 1) heard.Add(call);
            return frame;
        };
        world.RunUntil(() => phones.All(phone => phone.Shown<TableScreen>().Any()));
        var paid = world.Services.Audit.Accounts();

        // A rejoin brings its request and its snapshot into the mix.
        world.At(world.Now + random.Next(10, 60), () => phones[2].Network.Drop(seconds: 1));
        var sent = 0;
        GameDriver.For(game).PlayUntil(phones, () =>
        {
            if (random.Next(4) > 0) return false;
            phones[1].Network.Inject(Damage(heard[^random.Next(1, Math.Min(heard.Count, 12) + 1)]));
            return ++sent == PerTable;
        });

        var moved = world.Services.Audit.Accounts().Zip(paid).Where(pair => pair.First.Balance != pair.First.LedgerSum
            || (pair.First.Balance != pair.Second.Balance && pair.First.Entries.All(entry => entry.Reports.Count == 0)));
        return [.. world.Journal.Errors.Concat(moved.Select(pair => $"the balance of account {pair.First.Id} moved"))
            .Select(line => $"{game}: {line}")];
    }

    byte[] Damage(RelayNotice.Called call)
    {
        var args = call.Args.Select(arg => random.Next(call.Args.Length) == 0 ? Damage(arg) : arg).ToArray();
        var name = random.Next(10) == 0 ? RemoteCalls.Rules.Keys.ElementAt(random.Next(RemoteCalls.Rules.Count)) : call.Name;
        var frame = RelayWire.Write(new RelayRequest.Call(name, Through: 1, args));
        if (random.Next(5) == 0) frame[random.Next(2, frame.Length)] = (byte)random.Next(256);
        return random.Next(20) == 0 ? frame[..random.Next(frame.Length)] : frame;
    }

    object Damage(object value)
    {
        if (value is not string { Length: > 0 } text || random.Next(4) == 0) return WrongValues[random.Next(WrongValues.Length)];
        var at = random.Next(text.Length);
        return text.Remove(at, random.Next(Math.Min(6, text.Length - at) + 1))
            .Insert(at, $"{WrongValues[random.Next(WrongValues.Length)]}");
    }
}
