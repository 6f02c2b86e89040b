namespace Vantri.Services;

/// <summary>What an operator may choose: the rupees granted at sign-up and the strength of the Ludo bots.</summary>
public sealed record BackendOptions(decimal WelcomeGrant = 1000, string BotStrength = "Easy");
