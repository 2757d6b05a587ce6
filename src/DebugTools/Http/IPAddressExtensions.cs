using System.Net;

namespace Velmora.DebugTools;

internal static class IPAddressExtensions
{
    /// <summary>The IPv4 address that one such as ::ffff:127.0.0.1 stands for, or else the address itself.</summary>
    public static IPAddress Unmapped(this IPAddress address) =>
        address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
