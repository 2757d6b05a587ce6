using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Velmora.DebugTools;

/// <summary>
/// The host and port of a Host header or of an origin, read strictly, so that no spelling of another site passes
/// for this one: a name of letters, digits, dots and hyphens, an address of four decimal numbers, or an IPv6
/// address in brackets. An IPv4 address written as IPv6 ([::ffff:127.0.0.1]) reaches what its IPv4 address reaches,
/// so its <see cref="Address"/> is that IPv4 address.
/// </summary>
public readonly partial record struct Authority(string Name, IPAddress? Address, int? Port)
{
    public const string Localhost = "localhost";

    public bool IsLocalhost => Address is null && Name.Equals(Localhost, StringComparison.OrdinalIgnoreCase);

    public static Authority? Parse(string text)
    {
        if (Form().Match(text) is not { Success: true } match)
            return null;

        int? port = null;
        if (match.Groups["port"] is { Success: true } digits)
        {
            var number = int.Parse(digits.Value, CultureInfo.InvariantCulture);
            if (number > IPEndPoint.MaxPort)
                return null;
            port = number;
        }

        if (match.Groups["v6"] is { Success: true } v6)
            return
                IPAddress.TryParse(v6.Value, out var address) && address.AddressFamily == AddressFamily.InterNetworkV6
                ? new(v6.Value, address.Unmapped(), port)
                : null;

        // Only the usual spelling is an address: "127.1" or "2130706433" stays a name, and so matches nothing.
        var name = match.Groups["name"].Value;
        var v4 = IPAddress.TryParse(name, out var parsed) && parsed.ToString() == name ? parsed : null;
        return new(name, v4, port);
    }

    [GeneratedRegex(@"\A(?:\[(?<v6>[0-9A-Fa-f:.]+)\]|(?<name>[A-Za-z0-9.-]+))(?::(?<port>[0-9]{1,5}))?\z")]
    private static partial Regex Form();
}
