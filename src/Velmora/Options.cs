using System.Net;

namespace Velmora;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    /// <summary>The persistent data folder, as a full path.</summary>
    public string DataDir { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Hollin",
            "Velmora"
        );

    /// <summary>The window's size, or null to fit it to the desktop.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Debug { get; init; }

    public IPAddress ConsoleAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The SNTP server, or null to trust this machine's clock.</summary>
    public DnsEndPoint? TimeServer { get; init; }

    /// <summary>An http(s) or file address of a JSON object of remote values.</summary>
    public Uri? RemoteConfig { get; init; }

    /// <summary>The report service, or null to keep reports in the data folder.</summary>
    public Uri? ReportUrl { get; init; }
}
