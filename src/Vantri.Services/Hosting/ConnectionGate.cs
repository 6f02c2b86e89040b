using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Vantri.Services;

/// <summary>
/// Bounds the connections open at once, from each address and in all, so that a stranger who holds all that its address
/// may leaves room for everyone else. A connection beyond either bound is closed as it comes, and counted.
/// </summary>
sealed class ConnectionGate(HostLimits limits, TallyLog tally)
{
    const string Served = "vantri.served";

    readonly Lock gate = new();
    readonly Dictionary<string, int> open = [];
    int total;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var sender = Sender.Of((connection.RemoteEndPoint as System.Net.IPEndPoint)?.Address);
        if (Refuses(sender) is { } refused)
        {
            tally.Count(refused);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(sender);
            if (!connection.Items.ContainsKey(Served)) tally.Count(Tally.NoRequest);
        }
    };

    /// <summary>Marks the connection as one whose request came whole, so that its end is not counted as a cut.</summary>
    public static void Serving(IConnectionItemsFeature? connection)
    {
        if (connection is not null) connection.Items[Served] = true;
    }

    Tally? Refuses(string sender)
    {
        lock (gate)
        {
            var held = open.GetValueOrDefault(sender);
            if (held >= limits.ConnectionsPerAddress) return Tally.FullAddress;
            if (total >= limits.Connections) return Tally.Full;
            open[sender] = held + 1;
            total++;
            return null;
        }
    }

    void Leave(string sender)
    {
        lock (gate)
        {
            total--;
            if (--open[sender] == 0) open.Remove(sender);
        }
    }
}
