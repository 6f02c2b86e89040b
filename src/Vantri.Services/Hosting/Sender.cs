using System.Net;
using System.Net.Sockets;

namespace Vantri.Services;

/// <summary>Who a connection counts as for the limits by address.</summary>
static class Sender
{
    /// <summary>The connecting address; one IPv6 network of 64 bits counts as one sender, since it is handed out whole.</summary>
    public static string Of(IPAddress? address)
    {
        address ??= IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
