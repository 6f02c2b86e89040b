using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>Whole devices and the real services in one process, on a stepped clock. A seed replays exactly.</summary>
public sealed partial class World : IDisposable
{
    public const float Frame = 1 / 30f;

    public static readonly ServiceSettings Settings = new(
        new(new Uri("http://services.test"), "dGVzdC1rZXktZm9yLXRlc3Q=", "0123456789abcdef0123456789abcdef", "fedcba9876543210"),
        new(new Uri("http://services.test" + RelayWire.Path), "relay-key"),
        new(new Uri("http://services.test" + IdentityWire.Path), "vantri-client", new string('a', 32), new string('b', 32)),
        new(new Uri("http://services.test" + AvatarRenderRequest.Path)),
        new(new Uri("https://vantri.example")));

    /// <summary>How often, in seconds, the backend settles, as a served one does, the tables whose last reports are late.</summary>
    public const double SettlingEvery = 5;

    readonly PriorityQueue<Action, (double, long)> agenda = new();
    long scheduled;
    double nextSettling = SettlingEvery;

    public World(int seed = 1, BackendOptions? options = null)
    {
        Random = new Random(seed);
        Journal = new Journal(() => Now);
        var time = new WorldTime(this);
        var draws = new Random(~seed);
        Relay = new RelayRooms(time, () => Random.GetHexString(16), Journal.CreateLogger("relay"), () =>
        {
            var draw = new byte[RelayWire.DrawBytes];
            draws.NextBytes(draw);
            return draw;
        });
        Services = BundledServices.InMemory(Settings, time, seed, Journal, Relay, options);
    }

    /// <summary>Seconds since the world began.</summary>
    public double Now { get; private set; }

    public Random Random { get; }

    public Journal Journal { get; }

    public BundledServices Services { get; }

    public RelayRooms Relay { get; }

    /// <summary>Changes the calls that reach every phone alike, as a test chooses the relay's draws; null for none.</summary>
    public Func<RelayNotice.Called, RelayNotice.Called>? Rigged { get; set; }

    public List<Phone> Phones { get; } = [];

    /// <summary>A freshly installed app, at its first frame.</summary>
    public Phone AddPhone(string name = "phone")
    {
        Phones.Add(new Phone(this, name));
        return Phones[^1];
    }

    /// <summary>A second window of a phone's player, started now on the same storage, as a desktop opens one.</summary>
    public Phone AddWindow(Phone of)
    {
        Phones.Add(new Phone(this, $"{of.Name} (second window)", of));
        return Phones[^1];
    }

    /// <summary>Actions due at the same time run in the order they were scheduled.</summary>
    public void At(double time, Action action) => agenda.Enqueue(action, (time, scheduled++));

    public void Step()
    {
        Now += Frame;
        while (agenda.TryPeek(out _, out var due) && due.Item1 <= Now) agenda.Dequeue()();
        if (Now >= nextSettling)
        {
            Services.SettleDue();
            nextSettling += SettlingEvery;
        }

        foreach (var phone in Phones) phone.Step(Frame);
    }

    public void Run(float seconds)
    {
        for (var end = Now + seconds - 1e-4; Now < end;) Step();
    }

    /// <exception cref="TimeoutException">The condition did not come about in time.</exception>
    public void RunUntil(Func<bool> condition, float atMost = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Now + atMost; !condition(); Step())
        {
            if (Now > end) throw new TimeoutException($"Waited {atMost} s for {what}\n{string.Join('\n', Journal.Errors)}");
        }
    }

    public void Dispose() => Services.Dispose();

    sealed class WorldTime(World world) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() =>
            new DateTimeOffset(2026, 3, 2, 6, 0, 0, TimeSpan.Zero).AddSeconds(world.Now);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new WorldTimer(world, () => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }
    }

    /// <summary>A timer that fires on the world's steps, so that what it does replays with the seed.</summary>
    sealed class WorldTimer(World world, Action fire) : ITimer
    {
        int armed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var mine = ++armed;
            if (dueTime != Timeout.InfiniteTimeSpan) world.At(world.Now + dueTime.TotalSeconds, Fire);
            return true;

            void Fire()
            {
                if (armed != mine) return;
                fire();
                if (armed == mine && period != Timeout.InfiniteTimeSpan) Change(period, period);
            }
        }

        public void Dispose() => armed++;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
