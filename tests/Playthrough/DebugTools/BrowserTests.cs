using System.Diagnostics;
using System.Net;
using OpenQA.Selenium;
using Velmora.DebugTools;
using static Velmora.Playthrough.ConsoleBrowser;

namespace Velmora.Playthrough;

/// <summary>
/// The console in a real browser. The game steps on this thread; the browser is driven from another, since a page
/// of the console waits for the game's next frame.
/// </summary>
public sealed class BrowserTests : IDisposable
{
    /// <summary>A name that some site's owner has pointed at this machine.</summary>
    private const string Rebound = "rebound.example.com";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HeadlessGame game = new HeadlessGame().StartWithConsole();
    private readonly Chromium chromium;

    public BrowserTests()
    {
        try
        {
            chromium = new($"MAP {Rebound} 127.0.0.1");
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private IWebDriver Driver => chromium.Driver;

    private int Port => game.Console.server.port;

    private AdsApi Ads => Context.Get<AdsApi>();

    [BrowserFact]
    public void Its_pages_links_forms_and_files_work()
    {
        var root = $"http://127.0.0.1:{Port}/";
        Ask(() => Driver.Navigate().GoToUrl(root));
        Ask(() => Driver.FindElement(By.LinkText("NetTime")).Click());
        Assert.Equal("NetTime", Ask(() => Driver.FindElement(By.TagName("h1")).Text));

        Ask(() => Driver.FindElement(By.Id("SyncSkipSet")).Click());
        Until(() => game.Player.TimeNet.SyncSkip);
        Ask(() => Driver.Navigate().GoToUrl($"http://localhost:{Port}/NetTime?cmd=SyncSkipReset"));
        Until(() => !game.Player.TimeNet.SyncSkip);

        // A form that posts says where it comes from, and its own page is no stranger.
        Ask(() =>
            ((IJavaScriptExecutor)Driver).ExecuteScript(
                """
                const form = document.createElement("form");
                form.method = "post";
                form.action = "/AdsApi?cmd=SetVideoAvailableTrue";
                document.body.append(form);
                form.submit();
                """
            )
        );
        Until(() => Ads.RewardedVideoAvailableOverride == true);

        game.Manager.EngineOrvik!.serializer.FlushSaved();
        var saved = Path.Combine(game.SaveDir, "Metrics.json");
        Ask(() => Driver.Navigate().GoToUrl(root + "FileHtmlAdapter"));
        Ask(() => Driver.FindElement(By.LinkText("hollin.velmora/Metrics.json")).Click());
        var downloaded = Path.Combine(chromium.Downloads, "Metrics.json");
        // The browser makes the file before it writes to it.
        var expected = File.ReadAllBytes(saved);
        Until(() => File.Exists(downloaded) && File.ReadAllBytes(downloaded).AsSpan().SequenceEqual(expected));
    }

    [BrowserFact]
    public void A_page_elsewhere_changes_nothing_and_a_rebound_name_reads_nothing()
    {
        var page = AttackOn($"http://127.0.0.1:{Port}");
        // Another port of the same address, and on Linux another address of loopback.
        using var samePlace = new ForeignSite(IPAddress.Loopback, page);
        using var nextDoor = new ForeignSite(
            OperatingSystem.IsMacOS() ? IPAddress.Loopback : new([127, 0, 0, 2]),
            page
        );

        foreach (var site in new[] { samePlace, nextDoor })
        {
            Ask(() => Driver.Navigate().GoToUrl(site.Root));
            Until(() => Ask(() => Driver.Title) == "done");
        }
        Ask(() => Driver.Navigate().GoToUrl($"http://{Rebound}:{Port}/NetTime?cmd=SyncSkipSet"));
        var answer = Ask(() => Driver.FindElement(By.TagName("body")).Text);
        game.Step(10);

        Assert.Equal(ForeignRequestFilter.Refusal, answer);
        Assert.False(game.Player.TimeNet.SyncSkip);
        Assert.Null(Ads.RewardedVideoAvailableOverride);
        var refused = game.Warnings.SelectMany(line => Find(line, "was refused: its (.*?) header")).ToList();
        // The pictures say only that they come from elsewhere; the fetches and the forms also say from where. The
        // rebound name is refused for its page, and for the icon that the browser asks for after it.
        Assert.Equal(
            (2, 4, true),
            (
                refused.Count(header => header == "Sec-Fetch-Site"),
                refused.Count(header => header == "Origin"),
                refused.Contains("Host")
            )
        );
    }

    public void Dispose()
    {
        chromium.Dispose();
        game.Dispose();
    }

    /// <summary>Loads a picture from the console, fetches from it and posts a form to it, and then says it is done.</summary>
    private static string AttackOn(string console) =>
        $$"""
            <!doctype html>
            <title>waiting</title>
            <img id="picture" src="{{console}}/NetTime?cmd=SyncSkipSet">
            <iframe name="sink" id="sink"></iframe>
            <form id="form" method="post" target="sink" action="{{console}}/AdsApi?cmd=SetVideoAvailableFalse">
              <input name="a" value="b">
            </form>
            <script>
              const ended = element => new Promise(done => element.onload = element.onerror = done);
              const picture = document.getElementById("picture");
              const steps = [
                picture.complete ? Promise.resolve() : ended(picture),
                fetch("{{console}}/AdsApi?cmd=SetVideoAvailableTrue").then(reply => reply.text(), () => null),
                ended(document.getElementById("sink")),
              ];
              document.getElementById("form").submit();
              Promise.all(steps).then(() => document.title = "done");
            </script>
            """;

    /// <summary>Calls the browser, and keeps the game going until it answers.</summary>
    private T Ask<T>(Func<T> call) => game.Await(Task.Run(call));

    private void Ask(Action call) => game.Await(Task.Run(call));

    private void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); game.Step())
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The browser did not get there.");
    }
}
