using MessagePack;

namespace Vantri.Protocol;

/// <summary>The relay's frames, each one MessagePack record, and the terms of its hub.</summary>
public static class RelayWire
{
    public const string Path = "/relay";
    /// <summary>The hub's method that a device calls with each of its frames.</summary>
    public const string SendMethod = "Send";

    /// <summary>The device's method that the hub calls with each frame for it, in the order of its session.</summary>
    public const string ReceiveMethod = "Receive";
    public const string ListingLobby = "OurLobbyID1";
    public const int MaxFrameBytes = 32 * 1024;

    /// <summary>
    /// The size of the draw on each call: 640 bits, enough to give every order of the largest deck (106 cards) and a wild rank,
    /// which take 569, with each order as likely as any other to within one part in 2^70.
    /// </summary>
    public const int DrawBytes = 80;

    /// <summary>The header that carries the player's session token when a connection opens.</summary>
    public const string TokenHeader = "token";

    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(2);

    /// <summary>How long either end may hear nothing before it takes the connection for dead.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(7);

    static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(8));

    public static byte[] Write(RelayRequest request) => MessagePackSerializer.Serialize(request, Options);

    public static byte[] Write(RelayNotice notice) => MessagePackSerializer.Serialize(notice, Options);

    /// <summary>Gives null for a frame that is malformed or of an unknown kind.</summary>
    public static T? Read<T>(byte[] frame) where T : class
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(frame, Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }
}
