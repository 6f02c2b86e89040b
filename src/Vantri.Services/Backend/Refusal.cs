namespace Vantri.Services;

/// <summary>Ends an exchange with a message for the player, and undoes whatever it has changed.</summary>
sealed class Refusal(string message, int code = ReplyCode.Refused) : Exception(message)
{
    public int Code => code;

    /// <summary>The HTTP status of the reply, which the app does not read.</summary>
    public int Status { get; init; } = 200;
}
