using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>What a changed client learns by reading the relay's notices: the rejoin requests and the snapshots sent.</summary>
public sealed class Overheard
{
    readonly List<RelayNotice.Called> requests = [], snapshots = [];
    double lastAt, startedAt;

    /// <summary>Requests as (sender, asked, serial), the last first.</summary>
    public IEnumerable<(int Sender, int Asked, int Serial)> Requests =>
        requests.AsEnumerable().Reverse().Select(call => (call.Sender, (int)call.Args[0], (int)call.Args[^1]));

    /// <summary>Whether a request has come since this was last cleared: the moment to answer it first.</summary>
    public bool IsFresh { get; set; }

    /// <summary>Snapshots as they were sent, the last first.</summary>
    public IEnumerable<RelayNotice.Called> Snapshots => snapshots.AsEnumerable().Reverse();

    /// <summary>How long after the start the relay took the last call heard: what a fresh snapshot would claim.</summary>
    public float AsOf => (float)(lastAt - startedAt);

    public void Hear(byte[] frame, TableCalls calls)
    {
        if (RelayWire.Read<RelayNotice>(frame) is not RelayNotice.Called call) return;
        lastAt = Math.Max(lastAt, call.At);
        if (call.Name == nameof(RoomPlayer.StartGameRPC)) startedAt = call.At;
        if (call.Name == calls.RejoinRequest && call.Args is [int, int, int])
        {
            requests.Add(call);
            IsFresh = true;
        }

        if (call.Name == calls.Snapshot && call.Args is [int, .., int]) snapshots.Add(call);
    }
}
