/*
 * Declares the options, parses the arguments and passes the result to a play callback, whose
 * return value becomes the exit code. Options that take a value are made by one helper, which
 * turns a null from the option's parser into an error message. Play runs only when the arguments
 * parse without errors.
 */
using System.CommandLine;
using System.Net;

namespace Velmora;

/// <summary>Turns the program's arguments into <see cref="Options"/>, or into usage and a failing exit code.</summary>
public static class CommandLine
{
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    public static int Run(string[] args, Func<Options, int> play, TextWriter? output = null)
    {
        var dataDir = Valued("--data-dir", "DIR", "Where saves and caches are kept", ParseFolder);
        var size = Valued(
            "--size",
            "WxH",
            $"The window's size, {SmallestSide} to {LargestSide} pixels a side",
            ParseSize
        );
        var debug = new Option<bool>("--debug") { Description = "Turn on the debug tools" };
        var console = Valued("--console-address", "IP", "Where the debug console listens", ParseAddress);
        var timeServer = Valued(
            "--time-server",
            "HOST[:PORT]",
            "An SNTP server to take the time from; an IPv6 address goes in brackets",
            ParseServer
        );
        var remoteConfig = Valued("--remote-config", "URL-or-FILE", "A JSON object of remote values", ParseUrlOrFile);
        var reportUrl = Valued("--report-url", "URL", "The service that takes problem reports", ParseUrl);

        var command = new RootCommand("Velmora: mend, clean and paint your neighbours' toys.")
        {
            dataDir,
            size,
            debug,
            console,
            timeServer,
            remoteConfig,
            reportUrl,
        };
        // Supplies the data folder and console address when those options are left out. The rest
        // then stay null, or false for debug.
        var defaults = new Options();
        command.SetAction(given =>
            play(
                new Options
                {
                    DataDir = given.GetValue(dataDir) ?? defaults.DataDir,
                    Size = given.GetValue(size),
                    Debug = given.GetValue(debug),
                    ConsoleAddress = given.GetValue(console) ?? defaults.ConsoleAddress,
                    TimeServer = given.GetValue(timeServer),
                    RemoteConfig = given.GetValue(remoteConfig),
                    ReportUrl = given.GetValue(reportUrl),
                }
            )
        );

        // A given writer receives both normal and error text. With the default handler off, an
        // exception thrown by play passes out of Run to its caller.
        var invocation = new InvocationConfiguration
        {
            Output = output ?? Console.Out,
            Error = output ?? Console.Error,
            EnableDefaultExceptionHandler = false,
            // The window handles Ctrl-C itself, so that the last save is finished.
            ProcessTerminationTimeout = null,
        };
        return command.Parse(args).Invoke(invocation);
    }

    /// <summary>
    /// Parsers report bad text by returning null. For the size, T is itself the nullable tuple, so
    /// default and the null test work there as they do for the reference types.
    /// </summary>
    private static Option<T?> Valued<T>(string name, string form, string description, Func<string, T?> parse) =>
        new(name)
        {
            HelpName = form,
            Description = description,
            CustomParser = argument =>
            {
                var text = argument.Tokens[0].Value;
                // Blank text counts as a wrong value and never reaches the parser.
                // Path.GetFullPath, for one, would throw on an empty string instead of giving a
                // usage error.
                var value = string.IsNullOrWhiteSpace(text) ? default : parse(text);
                if (value is null)
                    argument.AddError($"{name} takes {form}, not '{text}'.");
                return value;
            },
        };

    private static string ParseFolder(string text) => Path.GetFullPath(text);

    /// <summary>
    /// "1280x720" gives (1280, 720). "1280x720x2" splits into three parts and "100x720" has a side
    /// below 160, so both give null.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && ParseSide(width) is { } w && ParseSide(height) is { } h
            ? (w, h)
            : null;

    private static int? ParseSide(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

    private static IPAddress? ParseAddress(string text) => IPAddress.TryParse(text, out var address) ? address : null;

    private static DnsEndPoint? ParseServer(string text) =>
        NtpClient.TryParseServer(text, out var server) ? server : null;

    /// <summary>
    /// Relative text and other schemes, such as ftp, give null. Uri lowercases the scheme, so HTTPS
    /// in capitals passes too.
    /// </summary>
    private static Uri? ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>
    /// Text containing "://" must pass as a web address, so one with the file scheme is refused.
    /// Anything else is taken as a path, relative to the current directory, and whether the file
    /// exists is not checked here.
    /// </summary>
    private static Uri? ParseUrlOrFile(string text) =>
        text.Contains("://") ? ParseUrl(text) : new Uri(Path.GetFullPath(text));
}
