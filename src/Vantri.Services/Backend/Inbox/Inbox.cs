using System.Collections.Concurrent;

namespace Vantri.Services;

/// <summary>Holds each number's latest text in memory, for the app to fetch.</summary>
sealed class Inbox : ITextSender
{
    readonly ConcurrentDictionary<string, string> latest = new();

    public void Send(string mobile, string text) => latest[mobile] = text;

    public string? Latest(string mobile) => latest.GetValueOrDefault(mobile);
}
