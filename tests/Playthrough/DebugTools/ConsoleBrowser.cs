using System.Net;
using System.Text.RegularExpressions;
using Velmora.DebugTools;

namespace Velmora.Playthrough;

/// <summary>Visits the console of a windowless game over real sockets.</summary>
internal static class ConsoleBrowser
{
    private const string ErrorHeading = "<h1>Error</h1>";

    extension(HeadlessGame game)
    {
        public HttpDebug Console => game.Manager.Object.Get<DebugConsole>().httpDebug;

        /// <summary>With the debug flag, and the console on any free port: other games may run on this machine.</summary>
        public HeadlessGame StartWithConsole()
        {
            game.Options = game.Options with { Debug = true };
            game.Services = services =>
                services with
                {
                    StartDebugConsole = manager => DebugConsole.Start(manager, IPAddress.Loopback, 0),
                };
            return game.Start();
        }

        public Wire Connect() => new(game.Console.server.port);

        public Wire.Reply Fetch(string target)
        {
            using var wire = game.Connect().Get(target);
            return wire.Receive(() => game.Step());
        }

        /// <summary>A page that has to come out without an error, on one line.</summary>
        public string Open(string target)
        {
            var reply = game.Fetch(target);
            Assert.Equal("HTTP/1.1 200 \r\nContent-Type: text/html\r\n\r\n", reply.Head);
            Assert.DoesNotContain(ErrorHeading, reply.Text);
            return reply.Text.Replace("\r\n", "");
        }

        /// <summary>What the error page says. Such a failure is logged, but must not count as an unhandled one.</summary>
        public string OpenError(string target)
        {
            game.Host.ThrowOnError = false;
            var reply = game.Fetch(target);
            Assert.StartsWith("HTTP/1.1 200 \r\nContent-Type: text/html\r\n", reply.Head);
            Assert.DoesNotContain(game.Host.Log, entry => entry.Kind == LogKind.Exception);
            return Assert.Single(
                Find(reply.Text, $"{ErrorHeading}\r\n<textarea name=\"error\" cols=\"120\" rows=\"10\">(.*)</textarea>")
            );
        }

        /// <summary>Follows every link of the index, escaped as a browser escapes it.</summary>
        public Dictionary<string, string> OpenEveryPage() =>
            Find(game.Open("/"), "href=\"(.*?)\"")
                .ToDictionary(path => path, path => game.Open("/" + Uri.EscapeDataString(path)));

        /// <summary>Presses "Start" on the mechanics form as it stands, but for the changes, and waits for the stage.</summary>
        public void StartFromForm(params (string Name, object Value)[] changes)
        {
            game.Open(game.FormTarget(changes));
            game.WaitFor<MechanicsView>();
        }

        public string FormTarget(params (string Name, object Value)[] changes)
        {
            var form = game.Open("/MechanicsTest");
            var values = Regex
                .Matches(
                    form,
                    """<select name="(\w+)" id="\w+"><option value="(\w+)"|type="text" name="(\w+)" value="(.*?)" ?>"""
                )
                .ToDictionary(
                    match => $"{match.Groups[1]}{match.Groups[3]}",
                    match => $"{match.Groups[2]}{match.Groups[4]}"
                );
            Assert.Equal(17, values.Count);
            foreach (var (name, value) in changes)
                values[name] = $"{value}";
            return "/MechanicsTest?cmd=Start" + string.Concat(values.Select(field => $"&{field.Key}={field.Value}"));
        }
    }

    /// <summary>The first group of every match, decoded.</summary>
    public static List<string> Find(string html, string pattern) =>
        [
            .. Regex
                .Matches(html, pattern, RegexOptions.Singleline)
                .Select(match => WebUtility.HtmlDecode(match.Groups[1].Value)),
        ];
}
