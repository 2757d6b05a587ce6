/*
 * Tests the command line from outside, through CommandLine.Run. Run gets the words, a callback
 * that takes the parsed options in place of the game, and in some tests a writer for its output.
 * Good lines go through Parse, which keeps the options that the callback was given. Bad lines get
 * a callback that throws if the game is started, and are judged by the exit code and the written
 * message.
 */
using System.Net;

namespace Velmora.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = Parse(
            "--data-dir saves --size 540x960 --debug --console-address 0.0.0.0 --time-server time.example.com:1123 "
                + "--remote-config values.json --report-url https://example.com/reports"
        );

        var expected = new Options
        {
            DataDir = Path.GetFullPath("saves"),
            Size = (540, 960),
            Debug = true,
            ConsoleAddress = IPAddress.Any,
            TimeServer = new("time.example.com", 1123),
            RemoteConfig = new(Path.GetFullPath("values.json")),
            ReportUrl = new("https://example.com/reports"),
        };
        Assert.Equal(expected, options);
        // A server given without a port gets 123.
        Assert.Equal(123, Parse("--time-server example.com").TimeServer!.Port);
    }

    /// <summary>
    /// An IPv6 address stands in brackets so that its own colons are not taken for the one before
    /// the port. The brackets are not part of the resulting host.
    /// </summary>
    [Theory]
    [InlineData("time.example.com", "time.example.com", 123)]
    [InlineData("192.0.2.7:1123", "192.0.2.7", 1123)]
    [InlineData("[::1]", "::1", 123)]
    [InlineData("[2001:db8::7]:1123", "2001:db8::7", 1123)]
    [InlineData("localhost:65535", "localhost", 65535)]
    public void A_time_server_is_a_name_or_an_address_with_or_without_a_port(string given, string host, int port)
    {
        Assert.Equal(new DnsEndPoint(host, port), Parse($"--time-server {given}").TimeServer);
    }

    [Fact]
    public void Without_options_nothing_leaves_this_machine()
    {
        var options = Parse("");

        // The console listens on the loopback address unless told otherwise, so other machines
        // cannot reach it.
        Assert.Equal(IPAddress.Loopback, options.ConsoleAddress);
        Assert.True(options is { Debug: false, TimeServer: null, RemoteConfig: null, ReportUrl: null });
    }

    /// <summary>
    /// The cases cover an unknown option, a missing value, half a size, a side of zero, a console
    /// address that is a name, ports outside 1 to 65535, an IPv6 address without brackets, a server
    /// with a path and a report address that is not for the web.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--size")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--console-address home")]
    [InlineData("--time-server example.com:70000")]
    [InlineData("--time-server example.com:0")]
    [InlineData("--time-server ::1")]
    [InlineData("--time-server [::1]:70000")]
    [InlineData("--time-server example.com/time")]
    [InlineData("--report-url ftp://example.com")]
    public void A_bad_option_gives_usage_and_does_not_start_the_game(string line)
    {
        var output = new StringWriter();

        var exitCode = CommandLine.Run(line.Split(' '), _ => throw new InvalidOperationException("Started."), output);

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Usage:", output.ToString());
    }

    // An address would take some of these, but none can mean a time server.
    [Theory]
    [InlineData("[::1]:")]
    [InlineData("example.com:")]
    [InlineData("example.com:/")]
    [InlineData("[::1]:#")]
    [InlineData("example.com:+123")]
    [InlineData("example.com:123#")]
    [InlineData("example.com#x")]
    [InlineData("user@127.0.0.1:5169")]
    [InlineData("example.com:\t")]
    [InlineData("[127.0.0.1]")]
    [InlineData("[::1")]
    public void A_time_server_that_cannot_be_meant_is_refused_in_the_words_of_any_bad_server(string given)
    {
        var output = new StringWriter();

        var exitCode = CommandLine.Run(["--time-server", given], _ => throw new InvalidOperationException(), output);

        Assert.NotEqual(0, exitCode);
        // The message must repeat the value just as it was given, even the one that ends in a tab.
        Assert.Contains($"--time-server takes HOST[:PORT], not '{given}'.", output.ToString());
    }

    /// <summary>
    /// Gives back what Run hands to the callback. If Run refuses the line, the callback is not
    /// called and the result is null, so this is only for lines that should be accepted.
    /// </summary>
    private static Options Parse(string line)
    {
        Options? parsed = null;
        CommandLine.Run(
            line.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            options =>
            {
                parsed = options;
                return 0;
            }
        );
        return parsed!;
    }
}
