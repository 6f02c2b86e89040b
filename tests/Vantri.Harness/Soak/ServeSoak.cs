using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Desktop;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// The real "serve" with its own limits, over loopback HTTP and WebSockets: players at the wallet and at tables in
/// parallel, a SIGKILL and a restart in the middle, and what strangers can try. The counts say what reached the services.
/// </summary>
public sealed partial class ServeSoak : IDisposable
{
    const int Players = 16, Seats = 4, GamesBeforeKill = 300, Grant = 1000, Fee = 12;

    // Alone at a table for two, a player has paid half of its prize of 21.
    const decimal Won = 10.5m;
    const string Limited = "Too many tries";

    readonly string folder = Directory.CreateTempSubdirectory("vantri-soak-").FullName;
    readonly List<string> faults = [];
    ServeProcess server = null!;
    ServiceSettings settings = null!;

    public void Dispose()
    {
        server?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Gives a line for each fault found.</summary>
    public IReadOnlyList<string> Run()
    {
        server = ServeProcess.Start(folder);
        settings = server.Settings(folder);
        var players = members = AtOnce(Players, n => Caller($"127.0.1.{n + 1}", $"{9_200_000_000L + n}").Join());
        var acknowledged = PlayThroughAKill(players);
        KeyedUploads(withKey: false);
        KeyedUploads(withKey: true);
        IdleBodies();
        StrangersHoldingConnections();
        MessagesFromOneAccount(players[1]);
        // Before the floods of sign-ups, which use up the calls of everyone for a minute.
        NumberWithoutProof(players[0]);
        GuessesAcrossNumbers();
        SignUpsWithoutProof();
        ReadsBesideAWriter(players);
        DroppedFramesWithTheLogUnread();
        MembersThatNeverRead();
        SendersThatOutrunSlowPhones();
        server.Kill();
        CheckBooks(players, acknowledged);
        return faults;
    }

    /// <summary>Wallet calls and table messages until the server is killed, and again after it is back.</summary>
    (int Entries, int Wins)[] PlayThroughAKill(BackendCaller[] players)
    {
        var games = 0;
        var tables = StartTables(out var delivered);
        var acknowledged = AtOnce(Players, n => PlayUntilCutOff(players[n], () =>
        {
            if (Interlocked.Increment(ref games) == GamesBeforeKill)
                server.Kill();
        }));
        var (sent, got) = Stop(tables, delivered);
        Console.WriteLine($"  before the kill: {acknowledged.Sum(seen => seen.Entries)} entries acknowledged, "
            + $"{got} of {sent} table messages delivered");

        server = ServeProcess.Start(folder, server.Address.Port);
        var after = AtOnce(Players, n => Enumerable.Range(0, 5).Count(_ => Play(players[n]).Won));
        tables = StartTables(out delivered);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        (sent, got) = Stop(tables, delivered);
        Console.WriteLine($"  after the restart: {after.Sum()} of {5 * Players} games, {got} of {sent} table messages");
        if (after.Sum() != 5 * Players || got != sent)
            faults.Add("play did not resume after the restart");
        return [.. acknowledged.Zip(after, (seen, more) => (seen.Entries + more, seen.Wins + more))];
    }

    (int Entries, int Wins) PlayUntilCutOff(BackendCaller player, Action afterGame)
    {
        var (entries, wins) = (0, 0);
        while (true)
        {
            var (entered, won) = Play(player);
            (entries, wins) = (entries + (entered ? 1 : 0), wins + (won ? 1 : 0));
            if (!won)
                return (entries, wins);
            afterGame();
        }
    }

    /// <summary>
    /// Sits alone at a table for two that the relay closes, enters it and reports a win. Each step counts only once its
    /// reply has come.
    /// </summary>
    (bool Entered, bool Won) Play(BackendCaller player)
    {
        var room = "";
        var entered = Tried(() =>
        {
            room = RelaySeat.Alone(settings, player, new SessionProperties(2, "t_ludo", Fee));
            return player.Post<PlayerInfo>("add_game", ("game_type", GameNames.TimerLudo), ("no_player", 2),
                ("entry_fee", Fee), ("room_name", room)).code == ReplyCode.Success;
        });
        return (entered, entered && Tried(() => player.Post<PlayerInfo>("win_game", ("game_type", GameNames.TimerLudo),
            ("rank", 1), ("score", 0), ("result", "win"), ("win_amount", (float)Won), ("room_name", room)).code
            == ReplyCode.Success));
    }

    /// <summary>False when the server is gone before its reply.</summary>
    static bool Tried(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception error) when (error is IOException or AggregateException or OperationCanceledException)
        {
            return false;
        }
    }

    static T Next<T>(SocketRelayLink link) where T : RelayNotice => RelaySeat.Next<T>(link);

    /// <summary>After the kill, each account holds what was acknowledged, and at most the one call in flight more.</summary>
    void CheckBooks(BackendCaller[] players, (int Entries, int Wins)[] acknowledged)
    {
        using var books = BundledServices.InFolder(folder, settings, new(), true, NullLoggerFactory.Instance, new SampleRelay().Rooms);
        var accounts = books.Audit.Accounts();
        var kept = players.Zip(acknowledged).Count(pair =>
        {
            var account = accounts.Single(account => account.Mobile == pair.First.Mobile);
            var (entries, wins) = (account.Entries.Count, account.Entries.Count(entry => entry.Won > 0));
            return (entries - pair.Second.Entries, wins - pair.Second.Wins) is (0, 0) or (1, 0) or (0, 1)
                && account.Balance == Grant - Fee * entries + Won * wins && account.Balance == account.LedgerSum;
        });
        var disagree = accounts.Count(account => account.Balance != account.LedgerSum);
        var granted = accounts.Count(account => unproved.Contains(account.Mobile!) && account.LedgerSum != 0);
        Console.WriteLine($"  {unproved.Count} numbers signed up without a code: {granted} granted any rupees");
        Check(granted == 0, "a number was granted rupees before its code check");
        Console.WriteLine($"  after the last kill: {kept} of {Players} accounts hold what was acknowledged, "
            + $"{disagree} of {accounts.Count} balances differ from their ledgers");
        if (kept != Players || disagree > 0)
            faults.Add("an acknowledged change was lost, or a balance left its ledger");
    }

    BackendCaller Caller(string address, string mobile)
    {
        var client = new HttpClient(LoopbackWeb.Handler(address));
        return new BackendCaller(settings, request => client.SendAsync(request).Result, mobile);
    }

    /// <summary>Runs the work on that many threads at once.</summary>
    static T[] AtOnce<T>(int count, Func<int, T> work) => Task.WhenAll(Enumerable.Range(0, count).Select(index =>
        Task.Factory.StartNew(() => work(index), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)))
        .Result;

    void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }
}
