using System.Security.Cryptography;
using System.Text;

namespace Vantri.Services;

/// <summary>Sends and checks the four-digit codes that prove a mobile number.</summary>
sealed class OneTimeCodes(string hashKey, ITextSender texts, Chance chance, int perHour)
{
    const int LifetimeMinutes = 5;
    const int MaxWrongTries = 5;

    /// <summary>A code to sign up or log in with.</summary>
    public void Send(Call call, string mobile) =>
        Send(call, call.Db.Codes.Find(mobile) ?? call.Db.Codes.Add(new SentCode { Mobile = mobile }).Entity, mobile);

    public void Send(Call call, ISentCode sent, string mobile)
    {
        if (call.Now >= sent.FirstSentAt.AddHours(1))
            (sent.FirstSentAt, sent.TimesSent) = (call.Now, 0);
        if (sent.TimesSent >= perHour)
        {
            var minutes = Math.Ceiling((sent.FirstSentAt.AddHours(1) - call.Now).TotalMinutes);
            throw new Refusal($"Too many codes were sent. Please try again in {minutes} min.");
        }

        var code = chance.Text("0123456789", 4);
        sent.Hash = Hash(mobile, code);
        sent.ExpiresAt = call.Now.AddMinutes(LifetimeMinutes);
        sent.WrongTries = 0;
        sent.TimesSent++;
        texts.Send(mobile, $"{code} is your Vantri verification code. Do not share it with anyone.");
    }

    /// <summary>
    /// Uses the code up, or says what is wrong with it. It does not throw, since a wrong try must be saved. The number keeps
    /// its count of codes sent, whatever becomes of its account.
    /// </summary>
    public string? Check(Call call, string mobile, string code)
    {
        var sent = call.Db.Codes.Find(mobile);
        var fault = Check(call, sent, mobile, code);
        if (fault is null)
            UseUp(call, sent!);
        return fault;
    }

    /// <summary>Makes the code that was sent last unusable; the count of codes sent stays.</summary>
    public static void UseUp(Call call, ISentCode sent) => sent.ExpiresAt = call.Now;

    /// <summary>As above, for a code kept elsewhere; the caller removes it once it is used.</summary>
    public string? Check(Call call, ISentCode? sent, string mobile, string code)
    {
        if (sent is null || call.Now >= sent.ExpiresAt || sent.WrongTries >= MaxWrongTries)
            return "That code is no longer valid. Please ask for a new one.";
        if (!CryptographicOperations.FixedTimeEquals(Convert.FromBase64String(sent.Hash), HashBytes(mobile, code)))
        {
            sent.WrongTries++;
            return "That code is not right.";
        }
        return null;
    }

    // Keyed, because a plain hash of four digits is undone by trying them all.
    string Hash(string mobile, string code) => Convert.ToBase64String(HashBytes(mobile, code));

    byte[] HashBytes(string mobile, string code) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(hashKey), Encoding.UTF8.GetBytes(mobile + code));
}
