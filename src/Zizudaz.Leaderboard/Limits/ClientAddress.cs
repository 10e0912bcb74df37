using System.Net;
using System.Net.Sockets;

namespace Zizudaz.Leaderboard.Limits;

/// <summary>
/// Who a request counts against: its IPv4 address, or the /64 network of an IPv6 one, since one home or one
/// server is handed a whole /64 and could otherwise take a fresh address for every request.
/// </summary>
public static class ClientAddress
{
    public static string Key(IPAddress? address)
    {
        if (address == null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
