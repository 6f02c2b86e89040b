namespace Vantri.Services;

/// <summary>
/// One device's line to the <see cref="RelayRooms"/>. Neither callback may block or call back in. The transport calls
/// <see cref="Taken"/> for each frame that the device has read, so that a device that stops reading can be cut off.
/// </summary>
/// <param name="account">The account whose session token the connection showed when it opened; null for none.</param>
public sealed class RelayConnection(Action<byte[]> send, Action hangUp, int? account = null)
{
    /// <summary>Bytes sent to the device and not yet read by it beyond which it has stopped reading.</summary>
    public const long MaxUnreadBytes = 1 << 20;

    /// <summary>
    /// What a device may send: frames, and bytes. A table's messages are small, so even a table of six whose members all
    /// send at the full rate stays far within a slow phone's link and within what a member may leave unread.
    /// </summary>
    public const int BurstFrames = 200, FramesPerSecond = 50, BurstBytes = 128 << 10, BytesPerSecond = 32 << 10;

    // What a queued frame costs beyond its bytes, so that a flood of tiny frames counts too.
    const int FrameCost = 64;

    readonly Lock gate = new();
    readonly Allowance frames = new(BurstFrames, FramesPerSecond), bytes = new(BurstBytes, BytesPerSecond);
    long unread;
    int closed;
    volatile Room? room;

    internal int? Account => account;

    /// <summary>Written under the room's lock and the relay's directory lock.</summary>
    internal Room? Room
    {
        get => room;
        set => room = value;
    }

    internal int Id { get; set; }

    internal bool IsClosed => Volatile.Read(ref closed) != 0;

    internal WarningLimit Warnings { get; } = new();

    /// <summary>The device has read this frame.</summary>
    public void Taken(byte[] frame) => Interlocked.Add(ref unread, -(frame.Length + FrameCost));

    /// <summary>True when this frame has taken the device past what it may leave unread; it is then hung up.</summary>
    internal bool Send(byte[] frame)
    {
        if (IsClosed) return false;
        var over = Interlocked.Add(ref unread, frame.Length + FrameCost) > MaxUnreadBytes;
        if (!over) send(frame);
        return over && Close();
    }

    /// <summary>Hangs up; true for the call that did.</summary>
    internal bool Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0) return false;
        hangUp();
        return true;
    }

    /// <summary>Counts a frame that the device sent against its allowances; false when the connection is flooding.</summary>
    internal bool Admits(int length, DateTimeOffset now)
    {
        lock (gate)
        {
            var withinFrames = frames.Spend(1, now);
            return bytes.Spend(length + FrameCost, now) && withinFrames;
        }
    }
}
