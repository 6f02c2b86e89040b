namespace Vantri.Services;

/// <summary>
/// What an operator may choose: the rupees granted once a number is verified, the strength of the Ludo bots, and how many
/// codes a number may be sent in an hour.
/// </summary>
public sealed record BackendOptions(decimal WelcomeGrant = 1000, string BotStrength = "Easy", int CodesPerHour = 5);
