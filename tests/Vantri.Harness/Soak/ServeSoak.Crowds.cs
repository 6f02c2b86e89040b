using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Vantri.Desktop;
using Vantri.Protocol;

namespace Vantri.Harness;

// What strangers try with numbers: connections held from one address, a sender that outruns slow phones, a flood of messages.
public sealed partial class ServeSoak
{
    /// <summary>
    /// For 20 s, 2,100 connections from one address trickle their headers a byte a second, and come back a second after
    /// each is closed; meanwhile another address asks for the health ten times a second, each on a new connection.
    /// </summary>
    void StrangersHoldingConnections()
    {
        const int Connections = 2_100;
        var time = TimeSpan.FromSeconds(20);
        var logged = server.Log.Count();
        using var stop = new CancellationTokenSource(time);
        var opened = 0;
        var strangers = Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                Interlocked.Increment(ref opened);
                await Trickle(stop.Token);
                await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
            }
        })));

        var health = new WebRequest("GET", new Uri(server.Address, BackendWire.HealthPath))
        {
            Headers = new Dictionary<string, string> { ["api-key"] = settings.Backend.ApiKey, ["Connection"] = "close" },
        };
        using var checker = new HttpClient(LoopbackWeb.Handler("127.0.10.2"));
        var (asked, answered) = (0, 0);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < time; Thread.Sleep(100), asked++)
            answered += checker.SendAsync(health).Result.Status == 200 ? 1 : 0;
        strangers.Wait();

        var lines = server.Log.Count() - logged;
        Console.WriteLine($"  {Connections} connections from one address trickling their headers for {time.TotalSeconds:0} s "
            + $"({opened} opened): {answered} of {asked} health checks from another answered, {lines} lines logged");
        Check(answered == asked && lines <= 3 * time.TotalSeconds + 5, "a stranger's connections shut others out or filled the log");

        async Task Trickle(CancellationToken until)
        {
            using var client = new TcpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Parse("127.0.10.1"), 0));
            try
            {
                await client.ConnectAsync(server.Address.Host, server.Address.Port, until);
                var stream = client.GetStream();
                var closed = stream.ReadAsync(new byte[1], CancellationToken.None).AsTask();
                foreach (var letter in Encoding.ASCII.GetBytes($"GET {BackendWire.HealthPath} HTTP/1.1\r\nHost: x\r\nX-Slow: "
                    + new string('x', 100)))
                {
                    await stream.WriteAsync(new[] { letter }, until);
                    if (await Task.WhenAny(closed, Task.Delay(TimeSpan.FromSeconds(1), until)) == closed) return;
                }
            }
            catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
            {
            }
        }
    }

    /// <summary>
    /// At two tables of two, a sender sends 199 chat frames of 32 KB at once and then 50 a second, to a member that reads
    /// 256 KB a second at one and a megabyte at the other. The relay must close the senders and keep the readers.
    /// </summary>
    void SendersThatOutrunSlowPhones()
    {
        var readers = new[] { 256 << 10, 1 << 20 }.Select((rate, table) =>
        {
            var reader = new DeafRelayClient(settings.Relay, rate, members[2 * table].Token!);
            reader.Send(RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(2, "t_ludo", 970 + table))));
            reader.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Reader", ""))));
            return reader;
        }).ToList();
        Thread.Sleep(500);
        var senders = readers.Select((_, table) =>
        {
            var sender = new SocketRelayLink(settings.Relay, Task.CompletedTask, members[2 * table + 1].Token!);
            sender.Send(RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(2, "t_ludo", 970 + table))));
            sender.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Sender", ""))));
            return (Link: sender, Next<RelayNotice.Admitted>(sender).Id);
        }).ToList();

        var words = new string('w', 32_000);
        byte[] Chat(int id) => RelayWire.Write(new RelayRequest.Call("RPC_Sendmessage", id, [id, words]));
        foreach (var (link, id) in senders)
        {
            for (var n = 0; n < 199; n++)
                link.Send(Chat(id));
        }
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(12); Thread.Sleep(20))
        {
            foreach (var (link, id) in senders.Where(sender => !sender.Link.Lost))
                link.Send(Chat(id));
            foreach (var (link, _) in senders)
                while (link.TryReceive(out _)) { }
        }

        var (cut, closed) = (readers.Count(reader => reader.Lost), senders.Count(sender => sender.Link.Lost));
        Console.WriteLine($"  2 senders of 32 KB chat frames, 199 at once and 50 a second: {closed} of 2 closed; "
            + $"{cut} of 2 members reading 256 KB and 1 MB a second cut off");
        Check(cut == 0 && closed == 2, "a heavy sender cut another member off");
        foreach (var (link, _) in senders)
            link.Dispose();
        foreach (var reader in readers)
            reader.Dispose();
    }

    /// <summary>One player sends the contact form 500 times in a row, from its own address.</summary>
    void MessagesFromOneAccount(BackendCaller player)
    {
        var description = new string('m', 5000);
        var stored = Enumerable.Range(0, 500).Count(_ => player.Post<PlayerInfo>("contact_us", ("name", "Asha"),
            ("email", "asha@example.com"), ("subject", "Hello"), ("description", description)).code == ReplyCode.Success);
        Console.WriteLine($"  500 messages of 5,000 characters from one account: {stored} stored");
        Check(stored <= 5, "the contact form took a flood of messages");
    }
}
