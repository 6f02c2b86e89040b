using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// A real window and a headless phone that walk the same screens by the same buttons, the phone a step ahead: it tells
/// where to click, and how the window should look before and after.
/// </summary>
public sealed record RealPlayer(RealWindow Window, Phone Twin)
{
    const float Settling = 1.5f;

    /// <summary>From the lobby into the waiting room of a table.</summary>
    public void Enter(TableEntry entry)
    {
        Twin.World.RunUntil(() => Twin.IsInLobby, what: $"{Twin.Name} to be in the lobby");
        for (TableList? list; (list = Twin.Shown<TableList>().FirstOrDefault())?.Title != entry.Game.Title;)
        {
            Press(list is null ? Twin.Shown<GameTile>().First(tile => tile.Text == entry.Game.Title) : Twin.Button("Back")!,
                () => Twin.IsInLobby ? Landmark() : null);
        }

        Press(Twin.Shown<TableRow>().First(row => row.Entry == entry && Twin.Reach(row.Play) is not null).Play,
            () => Twin.Shown<WaitingRoom>().FirstOrDefault()?.Children[0]);
    }

    /// <summary>Waits for the table's own screen, which comes once every seat is taken.</summary>
    public void WaitForTable()
    {
        Twin.World.RunUntil(() => Twin.Shown<TableScreen>().Any(), 90, $"{Twin.Name} to sit at the table");
        using var look = Window.Look(Twin.Button("Leave")!);
        Window.WaitUntil(() => Window.Shows(look), what: "the table");
    }

    /// <summary>Leaves the table, or its result, by whatever way out it shows, and stands in the lobby again.</summary>
    public void Leave()
    {
        for (Node? way; ;)
        {
            Twin.World.RunUntil(() => Twin.IsInLobby || WayOut() is not null, 90, $"{Twin.Name} to find a way out");
            if ((way = WayOut()) is null) return;
            Press(way, () => Twin.IsInLobby ? Landmark() : WayOut());
        }
    }

    /// <summary>Taps a node on the phone and clicks it in the window, once the window shows it, until it shows what follows.</summary>
    /// <param name="next">What the phone shows once the tap has had its effect; null while it does not yet.</param>
    void Press(Node node, Func<Node?> next)
    {
        var point = Twin.Reach(node) ?? throw new InvalidOperationException($"{Twin.Name} cannot reach {node}");
        using var before = Window.Look(node);
        Window.WaitUntil(() => Window.Shows(before), what: $"the window to show {node}");
        Twin.TryTap(node);

        // What follows must stay a while, as a notice that comes a moment after a screen would otherwise be missed.
        Node? following = null;
        for (var (waited, now) = (0f, (Node?)null); now is null || now != following; waited += Settling)
        {
            if (waited > 90) throw new TimeoutException($"Waited 90 s for {Twin.Name} to go on from {node}");
            following = now;
            Twin.World.Run(Settling);
            now = next();
        }

        using var after = Window.Look(following!);
        Window.WaitUntil(what: $"the window to go on from {node}", condition: () =>
        {
            if (Window.Shows(before) && !Window.Shows(after)) Window.Click(point);
            return Patiently.Within(5, () => Window.Shows(after));
        });
    }

    /// <summary>What shows that the lobby is up: the first table of a list, or the first game on the home screen.</summary>
    Node Landmark() => Twin.Shown<TableRow>().Select(row => row.Play).FirstOrDefault(play => Twin.Reach(play) is not null)
        ?? (Node)Twin.Shown<GameTile>().First();

    Node? WayOut() => Twin.Button("Yes") ?? Twin.Button("Lobby") ?? Twin.Button("OK") ?? Twin.Button("Leave");
}
