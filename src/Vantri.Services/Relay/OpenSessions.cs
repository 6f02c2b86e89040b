namespace Vantri.Services;

/// <summary>
/// The sessions that take new players, in the order they were opened, by what they are searched by and all together, so
/// that a join and a list touch only the sessions they need, however many there are. Guarded by the relay's directory lock.
/// </summary>
sealed class OpenSessions
{
    readonly Dictionary<Room, long> opened = [];
    readonly SortedDictionary<long, Room> all = [];
    readonly Dictionary<SessionProperties, SortedDictionary<long, Room>> byProperties = [];
    long count;

    /// <summary>A new session, which lists after every one before it.</summary>
    public void Add(Room room)
    {
        opened[room] = count++;
        Update(room);
    }

    /// <summary>The session's members or state have changed.</summary>
    public void Update(Room room)
    {
        if (!opened.TryGetValue(room, out var order)) return;
        var same = byProperties.TryGetValue(room.Info.Properties, out var found) ? found : byProperties[room.Info.Properties] = [];
        if (room.TakesNewPlayers)
        {
            all[order] = room;
            same[order] = room;
            return;
        }

        all.Remove(order);
        same.Remove(order);
        if (same.Count == 0) byProperties.Remove(room.Info.Properties);
    }

    /// <summary>The session is gone.</summary>
    public void Remove(Room room)
    {
        if (!opened.Remove(room, out var order)) return;
        all.Remove(order);
        if (byProperties.TryGetValue(room.Info.Properties, out var same) && same.Remove(order) && same.Count == 0)
            byProperties.Remove(room.Info.Properties);
    }

    /// <summary>The first opened of those that take players, were opened with these properties and fit.</summary>
    public Room? First(SessionProperties wanted, Func<Room, bool> fits) =>
        byProperties.TryGetValue(wanted, out var same) ? same.Values.FirstOrDefault(fits) : null;

    public IEnumerable<Room> Listed(int most) => all.Values.Take(most);
}
