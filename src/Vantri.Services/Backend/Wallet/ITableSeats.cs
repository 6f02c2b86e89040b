namespace Vantri.Services;

/// <summary>Tells the backend which accounts the relay seated in a session.</summary>
public interface ITableSeats
{
    /// <summary>Null for a session that the relay does not hold.</summary>
    SeatedSession? Seated(string session);
}
