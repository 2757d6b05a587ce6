using System.Net;

namespace Velmora.DebugTools;

/// <summary>
/// Turns away what another site makes a browser send. Every command is a GET, so a link or a hidden image on any page
/// could change the game, and a name that a page's owner points at this machine could read it. A client that does
/// not say where it comes from, such as a script, is let through.
/// </summary>
public sealed class ForeignRequestFilter(HttpServer server) : GenericBean
{
    public const string Host = "Host";
    public const string Origin = "Origin";
    public const string SecFetchSite = "Sec-Fetch-Site";
    public const int HTTP_FORBIDDEN = 403;
    private const int DefaultPort = 80;
    public const string Refusal = "The debug console answers only its own pages, and this request came from elsewhere.";

    private static readonly string[] OwnSites = ["same-origin", "none"];

    /// <summary>False after it has written the refusal, which goes out when the query is disposed.</summary>
    public bool Admits(HttpQuery query)
    {
        if (ForeignHeader(query) is not { } header)
            return true;

        // A warning, since the first logged error stops saving. The value is the sender's to choose: it stays out.
        Log.Warn($"Request {query.id} was refused: its {header} header is not this console's");
        query.statusCode = HTTP_FORBIDDEN;
        query.message = "Forbidden";
        query.SetContentType("text/plain; charset=utf-8");
        query.Writer.Write(Refusal);
        return false;
    }

    private string? ForeignHeader(HttpQuery query)
    {
        var (headers, own) = (query.RequestHeaders, OwnAddress(query));
        return !Allows(headers, Host, host => IsLocal(host, own)) ? Host
            : !Allows(headers, Origin, origin => IsOwnOrigin(origin, own)) ? Origin
            : !Allows(headers, SecFetchSite, OwnSites.Contains) ? SecFetchSite
            : null;
    }

    /// <summary>
    /// On every address at once, the console's own is the one that this connection was made to: another machine
    /// reaches it by that address, and nothing but this machine answers to it.
    /// </summary>
    private IPAddress OwnAddress(HttpQuery query) =>
        server.Address.Equals(IPAddress.Any) || server.Address.Equals(IPAddress.IPv6Any)
            ? query.LocalEndPoint?.Address.Unmapped() ?? server.Address
            : server.Address;

    // Missing is fine. Twice is not: the two could be read differently by the browser and by us.
    private static bool Allows(Headers headers, string name, Func<string, bool> admits) =>
        headers.GetAll(name) switch
        {
            [] => true,
            [var value] => admits(value),
            _ => false,
        };

    // Any port: a rebound name is what this is for, and loopback addresses cannot be rebound.
    private static bool IsLocal(string host, IPAddress own) =>
        Authority.Parse(host) is { } authority
        && (
            authority.IsLocalhost
            || authority.Address is { } address && (IPAddress.IsLoopback(address) || address.Equals(own))
        );

    // Another port of the same address is another program, and its pages are as foreign as any.
    private bool IsOwnOrigin(string origin, IPAddress own) =>
        origin.StartsWith(HttpServer.HTTP, StringComparison.OrdinalIgnoreCase)
        && Authority.Parse(origin[HttpServer.HTTP.Length..]) is { } authority
        && (authority.Port ?? DefaultPort) == server.port
        && IsOwnAddress(authority, own);

    /// <summary>The address that the console listens on, and on loopback also the names by which a player may type it.</summary>
    private bool IsOwnAddress(Authority authority, IPAddress own) =>
        authority.Address?.Equals(own) == true
        || LocalhostAddresses(server.Address) is [_, ..] loopback
            && (authority.IsLocalhost || authority.Address is { } address && loopback.Contains(address));

    // :: takes both kinds, so both loopback addresses reach the same console.
    private static IPAddress[] LocalhostAddresses(IPAddress listening) =>
        listening.Equals(IPAddress.Loopback) || listening.Equals(IPAddress.Any) ? [IPAddress.Loopback]
        : listening.Equals(IPAddress.IPv6Loopback) ? [IPAddress.IPv6Loopback]
        : listening.Equals(IPAddress.IPv6Any) ? [IPAddress.Loopback, IPAddress.IPv6Loopback]
        : [];
}
