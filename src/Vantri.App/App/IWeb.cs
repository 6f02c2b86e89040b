using Vantri.Protocol;

namespace Vantri.App;

/// <summary>The device's HTTP client.</summary>
public interface IWeb
{
    /// <summary>Whether the configured services can be reached.</summary>
    bool Reachable { get; }

    /// <summary>While the services cannot be used, what is wrong and how to mend it, if it is known.</summary>
    string? Trouble => null;

    /// <summary>
    /// Never fails: a broken connection gives <see cref="WebReply.None"/>. Routines poll the task, so that the reply is
    /// handled on the device's own step.
    /// </summary>
    Task<WebReply> Send(WebRequest request);
}
