using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

// What strangers try: bodies that pin memory, guessed codes, accounts without proof, a number taken, a database held.
public sealed partial class ServeSoak
{
    const int PerAddress = 20, InAll = 300;

    readonly List<string> unproved = [];

    /// <summary>300 connections that each send most of a 5 MB picture and then wait.</summary>
    void KeyedUploads(bool withKey)
    {
        const int Connections = 300, Declared = 5 << 20, Sent = 4_500_000;
        var key = withKey ? $"api-key: {settings.Backend.ApiKey}\r\n" : "";
        var head = Encoding.ASCII.GetBytes($"POST {BackendWire.UploadPath} HTTP/1.1\r\nHost: {server.Address.Authority}\r\n{key}"
            + $"Content-Type: multipart/form-data; boundary=x\r\nContent-Length: {Declared}\r\n\r\n");
        var before = server.Resident().Now;
        var (peak, running) = (before, true);
        var sampler = Task.Run(async () =>
        {
            for (; running; await Task.Delay(50))
                peak = Math.Max(peak, server.Resident().Now);
        });

        var outcomes = Task.WhenAll(Enumerable.Range(0, Connections).Select(async _ =>
        {
            using var client = new TcpClient();
            await client.ConnectAsync(server.Address.Host, server.Address.Port);
            var stream = client.GetStream();
            var (chunk, written) = (new byte[64 << 10], 0);
            try
            {
                await stream.WriteAsync(head);
                for (; written < Sent; written += chunk.Length)
                    await stream.WriteAsync(chunk);
            }
            catch (IOException)
            {
            }
            return (Written: written, Ended: await EndsWithin(stream, TimeSpan.FromSeconds(5)));
        })).Result;
        running = false;
        sampler.Wait();

        var (ended, whole) = (outcomes.Count(outcome => outcome.Ended), outcomes.Count(outcome => outcome.Written >= Sent));
        Console.WriteLine($"  {Connections} uploads of 5 MB {(withKey ? "with the key but no session" : "without the key")}: "
            + $"{ended} ended by the server within 5 s ({whole} had written most of it by then); resident {before:0} MB, "
            + $"at most {peak:0} MB");
        Check(ended == Connections && peak - before < 150, "an upload without a right to it held on to memory");
    }

    /// <summary>Bodies that start and then stop, and bodies that come at 400 bytes a second.</summary>
    void IdleBodies()
    {
        const int Connections = 50, Slow = 6;
        var logged = server.Log.Count();
        var head = Encoding.ASCII.GetBytes($"POST {BackendWire.UserPath}edit_profile HTTP/1.1\r\nHost: {server.Address.Authority}\r\n"
            + $"api-key: {settings.Backend.ApiKey}\r\nContent-Length: 16000\r\n\r\n0123456789");
        var replies = Task.WhenAll(Enumerable.Range(0, Connections + Slow).Select(async n =>
        {
            using var client = new TcpClient();
            await client.ConnectAsync(server.Address.Host, server.Address.Port);
            var stream = client.GetStream();
            await stream.WriteAsync(head);
            var reply = new byte[16];
            var read = stream.ReadAsync(reply).AsTask();
            for (var second = 0.0; n >= Connections && second < 12 && !read.IsCompleted; second += 0.1)
            {
                await stream.WriteAsync(new byte[40]);
                await Task.WhenAny(read, Task.Delay(100));
            }
            var status = await read.WaitAsync(TimeSpan.FromSeconds(12)).ContinueWith(done =>
                done.IsCompletedSuccessfully ? Encoding.ASCII.GetString(reply, 0, done.Result) : "");
            return (Status: status, Ended: await EndsWithin(stream, TimeSpan.FromSeconds(12)));
        })).Result;
        Thread.Sleep(1500);

        var log = server.Log.Skip(logged).ToList();
        var (timedOut, ended) = (replies.Count(reply => reply.Status.StartsWith("HTTP/1.1 408 ")), replies.Count(reply => reply.Ended));
        var failures = log.Count(line => line.StartsWith("fail:") || line.StartsWith("crit:"));
        Console.WriteLine($"  {Connections} bodies that stop after 10 bytes and {Slow} that come at 400 bytes a second: "
            + $"{timedOut} answered 408 and {ended} cut off within 12 s; {log.Count} lines logged, {failures} of them errors");
        if (timedOut < Connections + Slow)
            Console.WriteLine($"  answered: {string.Join(", ", replies.GroupBy(reply => reply.Status).Select(group => $"{group.Count()} \"{group.Key}\""))}");
        Check(timedOut == Connections + Slow && ended == Connections + Slow && failures == 0 && log.Count <= 6,
            "an idle body kept its connection, or was not answered as one");
    }

    /// <summary>Whether the server ends the connection, after a reply or without one.</summary>
    static async Task<bool> EndsWithin(NetworkStream stream, TimeSpan time)
    {
        using var limit = new CancellationTokenSource(time);
        var buffer = new byte[4096];
        try
        {
            while (await stream.ReadAsync(buffer, limit.Token) > 0)
            {
            }
            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>200 guesses from one address at the codes of 40 numbers that have just signed up.</summary>
    void GuessesAcrossNumbers()
    {
        var numbers = Enumerable.Range(0, 40).Select(n => $"{9_400_000_000L + n}").ToList();
        AtOnce(numbers.Count, n => Caller($"127.0.4.{n + 1}", numbers[n]).SignUp());
        unproved.AddRange(numbers);
        var guesser = Enumerable.Range(0, 200).Select(n => Caller("127.0.5.1", numbers[n % numbers.Count])).ToList();
        var replies = Parallel(guesser.Count, n => guesser[n].Verify($"{n * 37 % 10000:0000}"));

        var reached = replies.Count(reply => !reply.message.Contains(Limited));
        Console.WriteLine($"  200 code guesses over 40 numbers from one address: {reached} reached the services, "
            + $"{replies.Count(reply => reply.data.token != "")} guessed right");
        Check(reached <= PerAddress + 2, "guesses from one address went past its limit");
    }

    /// <summary>3,000 sign-ups from one address, and 3,000 from a hundred, each in a few seconds.</summary>
    void SignUpsWithoutProof()
    {
        int Reached(Func<int, string> address, long first)
        {
            var callers = Enumerable.Range(0, 3000).Select(n => Caller(address(n), $"{first + n}")).ToList();
            var replies = Parallel(callers.Count, n => callers[n].SignUp());
            unproved.AddRange(callers.Select(caller => caller.Mobile));
            return replies.Count(reply => reply.code == ReplyCode.Success);
        }

        var (one, hundred) = (Reached(_ => "127.0.6.1", 9_500_000_000L), Reached(n => $"127.0.7.{n % 100 + 1}", 9_600_000_000L));
        Console.WriteLine($"  3,000 sign-ups without a code from one address: {one} reached the services; "
            + $"3,000 from a hundred addresses: {hundred}");
        Check(one <= PerAddress + 2 && hundred <= InAll + 5, "sign-ups went past their limits");
    }

    /// <summary>A player asks for someone else's number, who then signs up with it.</summary>
    void NumberWithoutProof(BackendCaller squatter)
    {
        var owner = Caller("127.0.9.1", "9777700001");
        var asked = squatter.Post<PlayerInfo>("edit_profile", ("username", "Asha"), ("mobile_number", owner.Mobile)).code;
        var signedUp = owner.SignUp().code == ReplyCode.Success && owner.Verify(owner.LatestCode()) is var joined
            && joined.data.id != squatter.Id && joined.data.wallet_balance == $"{Grant}";
        var kept = squatter.Get<MyAccount>("my_account_detail").data.mobile_number == squatter.Mobile;
        Console.WriteLine($"  a number asked for without its code: the reply's code was {asked}, the asker kept its own "
            + $"number: {kept}, the owner signed up into an account of its own: {signedUp}");
        Check(asked == ReplyCode.NeedsCode && kept && signedUp, "a number was taken without its code");
    }

    /// <summary>Another program holds the database for writing while the players read.</summary>
    void ReadsBesideAWriter(BackendCaller[] players)
    {
        using var writer = new SqliteConnection($"Data Source={Path.Combine(folder, BundledServices.DatabaseFile)};Pooling=False");
        writer.Open();
        using var transaction = writer.BeginTransaction(deferred: false);
        var reads = Task.WhenAll(Enumerable.Range(0, 64).Select(n => Task.Run(() =>
            players[n % Players].Get<MyAccount>("my_account_detail").code)));
        var answered = reads.Wait(TimeSpan.FromSeconds(5)) ? reads.Result.Count(code => code == ReplyCode.Success) : 0;
        transaction.Rollback();
        Console.WriteLine($"  64 reads while another program holds the database for writing: {answered} answered within 5 s");
        Check(answered == 64, "reads waited for a writer");
    }

    /// <summary>That many calls, 64 at a time.</summary>
    static List<T> Parallel<T>(int count, Func<int, T> call)
    {
        var results = new T[count];
        System.Threading.Tasks.Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 64 }, n => results[n] = call(n));
        return [.. results];
    }
}
