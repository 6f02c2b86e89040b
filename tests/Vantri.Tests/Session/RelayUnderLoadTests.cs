/*
 * Calls the relay's rooms directly, without a network, to see that one slow party does not hold up
 * another. Two tests park a background thread, inside a log write or inside a delivery, and check
 * that a different table still finishes its play in time. The other two run on the test's own
 * thread and move a hand-set clock, so that limits on warnings and traffic can be reckoned
 * exactly. Device, SlowReader, StuckLog, Lines and Clock stand in for the world around the relay.
 * The stuck threads share one event, which Dispose sets.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;
using static Vantri.Protocol.RelayNotice;
using static Vantri.Protocol.RelayRequest;

namespace Vantri.Tests;

/// <summary>The relay on threads that pull against each other: a log slow to write, a table whose device is slow.</summary>
public sealed class RelayUnderLoadTests : IDisposable
{
    /// <summary>
    /// Real time, and the bound on each blocking wait of a test, so that a deadlock ends as a
    /// failed assertion instead of a hang.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly SessionProperties FourSeats = new(4, "t_ludo", 6);
    static readonly byte[] Garbage = [0xC1];

    // Whatever a test holds up is let go at its end.
    readonly ManualResetEventSlim letGo = new();
    /// <summary>
    /// Raised with Interlocked, since the relay may ask for a secret from more than one thread.
    /// </summary>
    int secrets;

    public void Dispose() => letGo.Set();

    [Fact]
    public void A_log_that_is_slow_to_write_holds_up_no_table()
    {
        var log = new StuckLog(letGo);
        var relay = new RelayRooms(TimeProvider.System, NewSecret, log);
        var (honest, other, rogue) = (Seat(relay), Seat(relay), Seat(relay));
        Start(() => relay.Receive(rogue.Connection, Garbage));
        // The rogue's thread must be inside the log before play begins. Otherwise the table might
        // finish first and the test would prove nothing.
        Assert.True(log.Entered.Wait(Patience, TestContext.Current.CancellationToken));

        Assert.True(Finishes(() => Play(relay, honest, calls: 100)), "the table waited for the log");
        // Read without waiting: the test counts on a frame being handed to the other devices
        // before Receive returns.
        Assert.Equal(100, other.Heard.OfType<Called>().Count());
    }

    [Fact]
    public void A_table_whose_device_is_slow_holds_up_no_other()
    {
        var relay = new RelayRooms(TimeProvider.System, NewSecret, NullLogger.Instance);
        // The other fee keeps the two pairs in separate sessions.
        var busy = FourSeats with { Entryfees = 10 };
        var (sender, slow) = (Seat(relay, busy), Seat(relay, busy, letGo));
        var (honest, other) = (Seat(relay), Seat(relay));
        // This thread gets stuck handing the call to the slow device, so it must not be the test's
        // own.
        Start(() => Play(relay, sender, calls: 1));
        Assert.True(slow.Waiting.Wait(Patience, TestContext.Current.CancellationToken));

        Assert.True(Finishes(() => Play(relay, honest, calls: 100)), "one table waited for another");
        Assert.Equal(100, other.Heard.OfType<Called>().Count());
    }

    [Fact]
    public void A_connection_gets_a_few_warnings_a_second_and_a_count_of_the_rest()
    {
        var (clock, log) = (new Clock(), new Lines());
        var relay = new RelayRooms(clock, NewSecret, log);
        var rogue = Seat(relay);
        // All at one instant: three warnings are written and 97 held back. A second later the
        // count comes first, then three more of the five, and the remaining 2 are reported when
        // the connection ends.
        for (var n = 0; n < 100; n++) relay.Receive(rogue.Connection, Garbage);
        clock.Now += TimeSpan.FromSeconds(1);
        for (var n = 0; n < 5; n++) relay.Receive(rogue.Connection, Garbage);
        relay.Disconnect(rogue.Connection);

        string[] dropped = [.. Enumerable.Repeat("Dropped a frame of 1 bytes: unreadable", 3)];
        Assert.Equal([.. dropped, "Held back 97 warnings about a connection", .. dropped,
            "Held back 2 more warnings about a connection that has now ended"], log.Written);
    }

    /// <summary>
    /// A sender floods a table for two whose other member reads at a slow phone's pace: a burst at once, then a steady
    /// stream. The relay must close the sender before the reader falls a megabyte behind, and let a modest sender be.
    /// </summary>
    [Theory]
    [InlineData("RPC_Sendmessage", 32_000, 199, 50, true)]
    [InlineData("RPC_ShowDiceOutcomeAll", 16_000, 199, 50, true)]
    [InlineData("RPC_ShowDiceOutcomeAll", 4_000, 30, 7, false)]
    public void No_sender_can_make_the_relay_cut_off_a_slow_reader(
        string call, int size, int burst, int perSecond, bool senderClosed)
    {
        // 262,144 bytes a second in steps of a fiftieth of a second, so the reader may take about
        // 5,243 bytes a step.
        const double ReadsPerSecond = 256 << 10, Step = 0.02;
        var clock = new Clock();
        var relay = new RelayRooms(clock, NewSecret, NullLogger.Instance);
        var twoSeats = FourSeats with { players = 2 };
        var (sender, reader) = (Seat(relay, twoSeats), new SlowReader());
        relay.Receive(reader.Connection, RelayWire.Write(new JoinSession("", twoSeats)));
        var words = new string('w', size);
        // RPC_Sendmessage takes a number before its words, the dice call only the words.
        byte[] Frame() => RelayWire.Write(new Call(call, sender.Id, call == "RPC_Sendmessage" ? [0, words] : [words]));

        // The bursts come to roughly 6.4 MB, 3.2 MB and 120 KB. The streams after them are 1.6 MB,
        // 800 KB and 28 KB a second, so only the last stays below the reader's pace.
        for (var n = 0; n < burst; n++) relay.Receive(sender.Connection, Frame());
        for (var (time, sent) = (0.0, 0); time < 15; time += Step)
        {
            clock.Now += TimeSpan.FromSeconds(Step);
            reader.Read(ReadsPerSecond * Step);
            // Counts the steady stream alone, without the burst. At 50 a second one call falls due
            // per step.
            for (; sent < time * perSecond; sent++) relay.Receive(sender.Connection, Frame());
        }

        Assert.False(reader.HungUp, "the reader was cut off");
        Assert.Equal(senderClosed, sender.HungUp);
    }

    static Thread Start(Action work)
    {
        // A background thread does not keep the process alive if it stays stuck.
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        return thread;
    }

    static bool Finishes(Action work) => Start(work).Join(Patience);

    static void Play(RelayRooms relay, Device from, int calls)
    {
        for (var n = 0; n < calls; n++)
        {
            relay.Receive(from.Connection, RelayWire.Write(new Call("RPC_ShowDiceOutcomeAll", from.Id, [n])));
        }
    }

    Device Seat(RelayRooms relay, SessionProperties? table = null, ManualResetEventSlim? holdUntil = null)
    {
        var device = new Device(holdUntil);
        relay.Receive(device.Connection, RelayWire.Write(new JoinSession("", table ?? FourSeats)));
        relay.Receive(device.Connection, RelayWire.Write(new Spawn(new PlayerFields("Player", ""))));
        device.Id = device.Heard.OfType<Admitted>().Single().Id;
        // Set only after seating, from the number of notices heard so far, so the next frame is
        // the first to be held. An earlier limit would block the seating itself.
        device.HoldFrom = holdUntil is null ? int.MaxValue : device.Heard.Count;
        return device;
    }

    string NewSecret() => $"secret {Interlocked.Increment(ref secrets)}";

    /// <summary>A device whose transport, once it is seated, can take each frame only when let go.</summary>
    sealed class Device
    {
        /// <summary>
        /// Static, so that devices never share an account, which could cost one of them its seat.
        /// SlowReader counts from 1000 to stay clear of these numbers.
        /// </summary>
        static int accounts;

        readonly ConcurrentQueue<RelayNotice> heard = new();

        public Device(ManualResetEventSlim? holdUntil) => Connection = new RelayConnection(frame =>
        {
            // Blocks the thread that delivers the frame, as a full transport would. Waiting is set
            // first, to tell the test that the thread has arrived; the frame is recorded only
            // after the release.
            if (heard.Count >= HoldFrom && holdUntil is not null)
            {
                Waiting.Set();
                holdUntil.Wait();
            }

            heard.Enqueue(RelayWire.Read<RelayNotice>(frame)!);
        }, () => HungUp = true, Interlocked.Increment(ref accounts));

        public RelayConnection Connection { get; }

        public bool HungUp { get; private set; }

        public int Id { get; set; }

        public int HoldFrom { get; set; } = int.MaxValue;

        public ManualResetEventSlim Waiting { get; } = new();

        public IReadOnlyCollection<RelayNotice> Heard => heard;
    }

    /// <summary>A device that takes what it is sent only as fast as its link lets it.</summary>
    sealed class SlowReader
    {
        readonly Queue<byte[]> waiting = new();
        /// <summary>
        /// Bytes the link could have carried but that did not yet suffice for the next whole frame.
        /// </summary>
        double credit;

        static int accounts = 1000;

        public SlowReader() =>
            Connection = new RelayConnection(waiting.Enqueue, () => HungUp = true, Interlocked.Increment(ref accounts));

        public RelayConnection Connection { get; }

        public bool HungUp { get; private set; }

        public void Read(double bytes)
        {
            credit += bytes;
            // With 5,243 bytes a step, a frame of 16,000 goes out at the fourth step and leaves
            // about 4,971 for the next. Taken tells the connection that the frame is off its
            // queue.
            while (waiting.TryPeek(out var frame) && frame.Length <= credit)
            {
                credit -= frame.Length;
                Connection.Taken(waiting.Dequeue());
            }

            // An idle link saves nothing up, or a quiet spell would let a later burst through at
            // once.
            if (waiting.Count == 0) credit = 0;
        }
    }

    /// <summary>A log whose writes wait until let go.</summary>
    sealed class StuckLog(ManualResetEventSlim letGo) : ILogger
    {
        public ManualResetEventSlim Entered { get; } = new();

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure,
            Func<TState, Exception?, string> format)
        {
            Entered.Set();
            letGo.Wait();
        }
    }

    /// <summary>
    /// Keeps the formatted text without a lock, so it suits only a test that calls the relay from a
    /// single thread.
    /// </summary>
    sealed class Lines : ILogger
    {
        public List<string> Written { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure,
            Func<TState, Exception?, string> format) => Written.Add(format(state, failure));
    }

    /// <summary>
    /// Replaces only the time of day. Timers and GetTimestamp of the base class still follow the
    /// system's clock.
    /// </summary>
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 6, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
