namespace Vantri.Services;

/// <summary>A setting is missing or malformed. The message is one line that names it and never shows its value.</summary>
public sealed class SettingsException(string message) : Exception(message);
