namespace Vantri.Services;

/// <summary>The bundled services could not start. The message is one line for the user.</summary>
public sealed class ServiceStartException(string message, Exception cause) : Exception(message, cause);
