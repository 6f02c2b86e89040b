using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>One phone's connection to the world's services, which can be slow, cut off or tampered with.</summary>
public sealed class Network(World world) : IWeb
{
    Link? link;
    double offlineUntil;

    /// <summary>Each frame and request takes a random time up to this, in seconds, each way. Frames keep their order.</summary>
    public float MaxDelay { get; set; }

    /// <summary>May answer a request in the services' place.</summary>
    public Func<WebRequest, WebReply?>? Intercept { get; set; }

    /// <summary>Further seconds that the reply to a request takes.</summary>
    public Func<WebRequest, float>? ReplyDelay { get; set; }

    /// <summary>May change a frame from the relay, or lose it by giving null.</summary>
    public Func<byte[], byte[]?>? Tamper { get; set; }

    public List<WebRequest> Requests { get; } = [];

    /// <summary>May change a frame that the app sends, as a changed client would, or lose it by giving null.</summary>
    public Func<byte[], byte[]?>? Rewrite { get; set; }

    /// <summary>Has the app's calls of this name carry these arguments instead, as a changed client sends them.</summary>
    public void Forge(string call, params object[] args) => Rewrite = frame =>
        RelayWire.Read<RelayRequest>(frame) is RelayRequest.Call sent && sent.Name == call
            ? RelayWire.Write(sent with { Args = args })
            : frame;

    /// <summary>Loses the remote calls that the phone sends, while the relay still counts it present.</summary>
    public bool Muted { get; set; }

    /// <summary>The requests that reached the services, in the order they were handled.</summary>
    public List<WebRequest> Delivered { get; } = [];

    public bool Reachable => world.Now >= offlineUntil;

    /// <summary>Whether the relay link works and the device has taken every frame that the relay has sent it.</summary>
    public bool IsUpToDate => link is { IsUpToDate: true };

    public int FramesReceived { get; private set; }

    World World => world;

    double Delay => MaxDelay * world.Random.NextDouble();

    /// <summary>A reply as the backend would send it.</summary>
    public static WebReply Enciphered(object reply) =>
        new(200, Encoding.ASCII.GetBytes(new BackendWire(World.Settings.Backend).Cipher.Encryption(WireJson.Write(reply))));

    public Task<WebReply> Send(WebRequest request)
    {
        Requests.Add(request);
        var reply = new TaskCompletionSource<WebReply>();
        world.At(world.Now + Delay, () =>
        {
            var answer = !Reachable ? WebReply.None : Intercept?.Invoke(request) ?? Deliver(request);
            world.At(world.Now + Delay + (ReplyDelay?.Invoke(request) ?? 0),
                () => reply.SetResult(answer.Body.Length > request.MaxReplyBytes ? WebReply.None : answer));
        });
        return reply.Task;
    }

    WebReply Deliver(WebRequest request)
    {
        Delivered.Add(request);
        return world.Services.Handle(request);
    }

    /// <param name="token">The session token that the connection shows, checked by the services as it opens.</param>
    public IRelayLink Connect(string token)
    {
        link = new Link(this, world.Services.AccountOf(token));
        if (!Reachable) link.Break(deviceNoticesIn: 0.2f, relayNoticesIn: 0);
        return link;
    }

    /// <summary>Sends a frame to the relay behind the app's back, as a changed client could.</summary>
    public void Inject(byte[] frame) => link?.Inject(frame);

    /// <summary>Cuts the phone off for a time. What is on its way is lost, and each end finds out in its own time.</summary>
    public void Drop(float seconds, float deviceNoticesIn = 0, float relayNoticesIn = 0)
    {
        offlineUntil = world.Now + seconds;
        link?.Break(deviceNoticesIn, relayNoticesIn);
    }

    sealed class Link : IRelayLink
    {
        readonly Network network;
        readonly World world;
        readonly RelayConnection connection;
        readonly Queue<(byte[] Frame, byte[] Sent)> arrived = [];
        double lastUp, lastDown;
        int onTheirWay;
        bool broken, ended;

        public Link(Network network, int? account)
        {
            (this.network, world) = (network, network.World);
            connection = new RelayConnection(Deliver, () => Carry(ref lastDown, () => ended = true), account);
        }

        public bool Lost => ended && arrived.Count == 0;

        public bool IsUpToDate => !broken && onTheirWay == 0 && arrived.Count == 0;

        public void Send(byte[] frame)
        {
            if ((network.Rewrite is { } rewrite ? rewrite(frame) : frame) is { } sent) Inject(sent);
        }

        public void Inject(byte[] frame)
        {
            if (network.Muted && RelayWire.Read<RelayRequest>(frame) is RelayRequest.Call) return;
            Carry(ref lastUp, () => world.Relay.Receive(connection, frame));
        }

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
        {
            frame = null;
            if (!arrived.TryDequeue(out var next)) return false;
            connection.Taken(next.Sent);
            frame = next.Frame;
            return true;
        }

        public void Dispose() => Carry(ref lastUp, () => world.Relay.Disconnect(connection));

        public void Break(float deviceNoticesIn, float relayNoticesIn)
        {
            broken = true;
            world.At(world.Now + deviceNoticesIn, () => ended = true);
            world.At(world.Now + relayNoticesIn, () => world.Relay.Disconnect(connection));
        }

        void Deliver(byte[] frame)
        {
            onTheirWay++;
            Carry(ref lastDown, () => Arrive(frame));
        }

        void Arrive(byte[] frame)
        {
            onTheirWay--;
            network.FramesReceived++;
            var rigged = world.Rigged is { } rig && RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called call
                ? RelayWire.Write(rig(call))
                : frame;
            if ((network.Tamper is { } tamper ? tamper(rigged) : rigged) is { } delivered) arrived.Enqueue((delivered, frame));
            else connection.Taken(frame);
        }

        void Carry(ref double last, Action arrive) => world.At(last = Math.Max(last, world.Now + network.Delay), () =>
        {
            if (!broken) arrive();
        });
    }
}
