namespace Vantri.App;

/// <summary>Does slow work, such as decoding a photo, away from the device's step.</summary>
public interface IWorker
{
    /// <summary>The work must not touch the scene. Routines poll the task.</summary>
    Task<T> Run<T>(Func<T> work);
}
