/*
 * Draws a table's mishaps from the world's random numbers and brings them about at their times.
 * Plan sets up each phone's network and schedules faults or keeps them in afterStart; GameStarted
 * puts the kept ones on the clock, and TableEnded stops those still to come. As all draws share
 * one generator, adding, removing or reordering one changes what a seed brings.
 */
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>The mishaps that a seed brings upon a table.</summary>
sealed class Faults(World world, IReadOnlyList<SimPlayer> players, GameDriver driver)
{
    readonly List<(double Offset, Action Strike)> afterStart = [];
    bool over;

    /// <summary>The changed client among the players, if the seed has one.</summary>
    public HostileSeat? Hostile { get; private set; }

    Random Random => world.Random;

    public void Plan()
    {
        foreach (var player in players)
        {
            var network = player.Phone.Network;
            // Delay and stutter are drawn once for each player and last for the whole table.
            network.MaxDelay = Random.Between(0, 0.4f);
            player.Phone.Stutter = Sometimes(0.5) ? Random.Between(0, 0.7f) : 0;
            // Drawn here and not in the handlers, so a refused player is refused at each entry
            // request, and a slow one waits equally long each time.
            var (slowness, refused) = (Sometimes(0.2) ? Random.Between(0, 17) : 0, Sometimes(0.05));
            network.ReplyDelay = request => IsEntry(request) ? slowness : 0;
            network.Intercept = request => refused && IsEntry(request) ? Refusal() : null;
        }

        // Needs two players, so that at least one unchanged client is left.
        if (players.Count >= 2 && Sometimes(0.6)) Hostile = new HostileSeat(world, Anyone(), driver);
        Maybe(0.3, () => Strike(Anyone(), "idles", Idle));
        Maybe(0.3, () => Strike(Anyone(), "quits", Quit));
        for (var i = 0; i < 4; i++) Maybe(0.4, () => Strike(Anyone(), "drops", DropBriefly));
        Maybe(0.25, () => Strike(Anyone(), "drops for long", DropForLong));
        // The host is looked up when the fault strikes, so it hits whoever is host by then.
        for (var i = 0; i < 2; i++) Maybe(0.25, () => Strike(Host(), "goes as the host", AnyWayOut()));
    }

    public void GameStarted()
    {
        foreach (var (offset, strike) in afterStart) world.At(world.Now + offset, strike);
        // Emptied so that another call would not schedule the same faults twice.
        afterStart.Clear();
    }

    public void TableEnded() => over = true;

    static bool IsEntry(WebRequest request) => request.Url.AbsolutePath.EndsWith("add_game");

    static WebReply Refusal() => Network.Enciphered(new Reply { message = "The entry was refused." });

    static void Quit(SimPlayer player) => player.WantsOut = true;

    /// <summary>
    /// Half the time the player comes back after 10 to 60 seconds; a million seconds outlasts the
    /// game.
    /// </summary>
    void Idle(SimPlayer player) => player.IdleUntil = world.Now + (Sometimes(0.5) ? Random.Between(10, 60) : 1e6);

    /// <summary>
    /// Quits in 40% of cases; the other 60% is halved, 30% for each kind of drop.
    /// </summary>
    Action<SimPlayer> AnyWayOut() => Sometimes(0.4) ? Quit : Sometimes(0.5) ? DropBriefly : DropForLong;

    void DropBriefly(SimPlayer player) => Drop(player, Random.Between(0, 12));

    void DropForLong(SimPlayer player) => Drop(player, 40);

    /// <summary>
    /// The two notice times are drawn apart, so the two ends may learn of the break at different
    /// moments.
    /// </summary>
    void Drop(SimPlayer player, float seconds) => player.Phone.Network.Drop(seconds, Noticing(), Noticing());

    float Noticing() => Sometimes(0.5) ? 0 : Random.Between(0, (float)RelayWire.Silence.TotalSeconds);

    /// <summary>Strikes in the waiting room, about the start, or at any time in the game.</summary>
    void Maybe(double chance, Action strike)
    {
        if (!Sometimes(chance)) return;
        // One fault in five is timed from now, within 10 or 40 seconds, and may strike before the
        // start. Of the rest, 30% fall in the first 15 seconds of the game and the others anywhere
        // in its typical length.
        if (Sometimes(0.2)) world.At(world.Now + Random.Between(0, Sometimes(0.5) ? 10 : 40), strike);
        else afterStart.Add((Random.Between(0, Sometimes(0.3) ? 15 : driver.TypicalSeconds), strike));
    }

    void Strike(SimPlayer? player, string what, Action<SimPlayer> fault)
    {
        // A fault that meets no host, a finished player or an ended table is dropped, not passed
        // to another player.
        if (over || player is null || player.IsDone) return;
        world.Journal.Write("fault", $"{player.Phone.Name} {what}");
        fault(player);
    }

    SimPlayer Anyone() => players[Random.Next(players.Count)];

    SimPlayer? Host() => players.FirstOrDefault(player => player.Phone.Session.networkRunner.IsMaster);

    bool Sometimes(double chance) => Random.NextDouble() < chance;
}
