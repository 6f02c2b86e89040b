namespace Vantri.Services;

/// <summary>A player. A deleted account keeps its row for the ledger's sake, with nothing personal in it.</summary>
sealed class Account
{
    public int Id { get; set; }

    /// <summary>Null once the account is deleted.</summary>
    public string? Mobile { get; set; }

    /// <summary>Empty until the profile is complete.</summary>
    public string Username { get; set; } = "";

    public bool PassedCodeCheck { get; set; }
    public required string ReferralCode { get; set; }
    public int? ReferrerId { get; set; }
    public long Balance { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime LastOnline { get; set; }
    public DateOnly? LastRewardDay { get; set; }
    public string? IdentityName { get; set; }
    public string? IdentityReference { get; set; }
    public string? PictureName { get; set; }
    public bool PictureIsAvatar { get; set; }
}

/// <summary>A device token that has passed a code check for an account.</summary>
sealed record KnownDevice(int AccountId, string TokenHash);

/// <summary>A session token that was handed to a device.</summary>
sealed class Session
{
    public int Id { get; set; }
    public required Account Account { get; set; }
    public int AccountId { get; set; }
    public required string TokenHash { get; set; }
    public required string DeviceHash { get; set; }
}

/// <summary>The code last sent for a purpose, and how many have been sent since <see cref="FirstSentAt"/>.</summary>
interface ISentCode
{
    string Hash { get; set; }
    DateTime ExpiresAt { get; set; }
    int WrongTries { get; set; }
    DateTime FirstSentAt { get; set; }
    int TimesSent { get; set; }
}

/// <summary>The code last sent to a number to sign up or log in with.</summary>
sealed class SentCode : ISentCode
{
    public required string Mobile { get; set; }
    public string Hash { get; set; } = "";
    public DateTime ExpiresAt { get; set; }
    public int WrongTries { get; set; }
    public DateTime FirstSentAt { get; set; }
    public int TimesSent { get; set; }
}

/// <summary>
/// A number that an account has asked to move to, with the code sent to it. Only the device that asked may give the code,
/// and the number stays free for its owner until then.
/// </summary>
sealed class NumberChange : ISentCode
{
    public int AccountId { get; set; }
    public required string Mobile { get; set; }
    public required string DeviceHash { get; set; }
    public string Hash { get; set; } = "";
    public DateTime ExpiresAt { get; set; }
    public int WrongTries { get; set; }
    public DateTime FirstSentAt { get; set; }
    public int TimesSent { get; set; }
}

/// <summary>
/// A number whose account was granted the welcome rupees. It outlives the account, so that a number is granted once, ever,
/// whichever accounts it belongs to.
/// </summary>
sealed record GrantedNumber(string Mobile);

/// <summary>
/// A number's daily wheel: where it stops on <see cref="Day"/>, as an index into the wheel's rewards, and whether its reward
/// was collected. It outlives the account, like a grant, so that a number draws and collects once a day whichever accounts
/// it belongs to.
/// </summary>
sealed class NumberWheel
{
    public required string Mobile { get; set; }
    public DateOnly Day { get; set; }
    public int Stop { get; set; }
    public bool Collected { get; set; }
}

/// <summary>An uploaded picture, under a name that cannot be guessed.</summary>
sealed record StoredPicture(string Name, byte[] Png);

/// <summary>A message from the contact form, kept for the operator.</summary>
sealed record ContactMessage(int AccountId, DateTime At, string Name, string Email, string Subject, string Description)
{
    public int Id { get; set; }
}
