namespace Vantri.Services;

/// <summary>One device's line to the <see cref="RelayRooms"/>. Neither callback may block or call back in.</summary>
public sealed class RelayConnection(Action<byte[]> send, Action hangUp)
{
    const double Burst = 200, FramesPerSecond = 50;

    double allowance = Burst;
    DateTimeOffset? lastFrame;

    internal Room? Room { get; set; }

    internal int Id { get; set; }

    internal bool IsClosed { get; private set; }

    internal void Send(byte[] frame) => send(frame);

    internal void Close()
    {
        if (!IsClosed) hangUp();
        IsClosed = true;
    }

    /// <summary>Counts a frame against the allowance; false when the connection is flooding.</summary>
    internal bool Admits(DateTimeOffset now)
    {
        allowance = Math.Min(Burst, allowance + Math.Max(0, (now - (lastFrame ?? now)).TotalSeconds) * FramesPerSecond) - 1;
        lastFrame = now;
        return allowance >= 0;
    }
}
