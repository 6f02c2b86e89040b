using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// The real "serve" with its own limits, over loopback HTTP and WebSockets: players at the wallet and at tables in
/// parallel, a SIGKILL and a restart in the middle, and what strangers can try. The counts say what reached the services.
/// </summary>
public sealed partial class ServeSoak : IDisposable
{
    const int Players = 16, Seats = 4, GamesBeforeKill = 300, Grant = 1000, Fee = 10, Prize = 16;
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
        var players = AtOnce(Players, n => Caller($"127.0.1.{n + 1}", $"{9_200_000_000L + n}").Join());
        var acknowledged = PlayThroughAKill(players);
        KeyedUploads(withKey: false);
        KeyedUploads(withKey: true);
        IdleBodies();
        GuessesAcrossNumbers();
        SignUpsWithoutProof();
        NumberWithoutProof(players[0]);
        ReadsBesideAWriter(players);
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
        var after = AtOnce(Players, n => Enumerable.Range(0, 5).Count(_ => Play(players[n])));
        tables = StartTables(out delivered);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        (sent, got) = Stop(tables, delivered);
        Console.WriteLine($"  after the restart: {after.Sum()} of {5 * Players} games, {got} of {sent} table messages");
        if (after.Sum() != 5 * Players || got != sent)
            faults.Add("play did not resume after the restart");
        return [.. acknowledged.Zip(after, (seen, more) => (seen.Entries + more, seen.Wins + more))];
    }

    static (int Entries, int Wins) PlayUntilCutOff(BackendCaller player, Action afterGame)
    {
        var (entries, wins) = (0, 0);
        try
        {
            while (true)
            {
                if (player.Enter(GameNames.TimerLudo, seats: 2, fee: Fee).code != ReplyCode.Success)
                    return (entries, wins);
                entries++;
                if (player.Report(GameNames.TimerLudo, "win", Prize).code != ReplyCode.Success)
                    return (entries, wins);
                wins++;
                afterGame();
            }
        }
        catch (IOException)
        {
            return (entries, wins);
        }
    }

    static bool Play(BackendCaller player) =>
        player.Enter(GameNames.TimerLudo, seats: 2, fee: Fee).code == ReplyCode.Success
        && player.Report(GameNames.TimerLudo, "win", Prize).code == ReplyCode.Success;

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
                && account.Balance == Grant - Fee * entries + Prize * wins && account.Balance == account.LedgerSum;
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
