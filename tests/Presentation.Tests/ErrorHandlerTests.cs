/*
 * Checks what happens after a logged error and when a saved state is imported. The handler, bound
 * in the constructor, listens to the engine's log, packs the private files and an ErrorReport into
 * a zip in the reports folder, and in a debug build asks by dialog first. Import goes the other
 * way: it reads a zip by name from that folder, has the running save flushed, and replaces the
 * private files. A refused import must leave them as they were.
 */
using System.IO.Compression;
using System.Text;

namespace Velmora.Presentation.Tests;

public class ErrorHandlerTests : PresentationTest
{
    private readonly ErrorHandler handler;
    private readonly LocalFileSystem files;
    private readonly LocalFileSystem reports;

    public ErrorHandlerTests()
    {
        // The tests log errors on purpose, so the host must not turn them into failures.
        host.ThrowOnError = false;
        (handler, files) = (new(), EngineHelper.PrivateFileSystem);
        reports = new(Path.Combine(dataFolder.Path, "reports"));
        // This is the present state: reports have to contain it and refused imports have to keep
        // it.
        files.WriteString("Metrics.json", "old");
        handler.Bind(this);
    }

    /// <summary>
    /// Where a good Metrics.json comes first, writing entries as they are read would already have
    /// replaced the old one before the bad entry is met.
    /// </summary>
    public static TheoryData<string, byte[]> HostileStates =>
        new()
        {
            { "no zip", "<html>Not found</html>"u8.ToArray() },
            { "climbs out", Zip("Metrics.json", "../escaped") },
            { "rooted", Zip("Metrics.json", "/tmp/escaped") },
            { "backslashes", Zip("..\\escaped") },
            { "twice", Zip("a", "a") },
            { "file as folder", Zip("a", "a/b") },
            { "unwritable name", Zip("a", new string('x', 300)) },
            { "too large", Zip(new byte[StateArchive.MaxBytes / 2 + 1], CompressionLevel.Fastest, "a", "b") },
            { "damaged", Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(Zip("a")).Replace("new", "bad")) },
        };

    public override void Dispose()
    {
        handler.Unbind();
        base.Dispose();
    }

    [Fact]
    public void The_first_error_stops_saving_and_is_the_only_one_reported()
    {
        EngineLog.Warn("harmless");
        Assert.False(handler.ErrorEncountered);

        EngineLog.Exception(new IOException("first"));
        EngineLog.Error("second");

        Assert.True(handler.ErrorEncountered);
        var report = new ZipFileSystem(
            new ZipArchive(new MemoryStream(reports.ReadBytes(Assert.Single(reports.List()))!))
        );
        // The report carries the private files as they were at the error, next to the description
        // of the error.
        Assert.Equal("old", report.ReadString("Metrics.json"));
        var error = DefaultJsonObjectSerializer.Instance.Read<ErrorReport>(report)!;
        Assert.Equal(("Exception", "IOException: first"), (error.errorType, error.errorCondition));
    }

    [Fact]
    public void A_debug_build_asks_first_with_one_dialog_at_a_time()
    {
        List<DialogMessage> dialogs = [];
        (EngineHelper.Debug, DialogMessage.Launch) = (true, dialogs.Add);

        EngineLog.Error("first");
        EngineLog.Error("while the dialog is open");
        Assert.Empty(reports.List());

        // Submitting opens the second dialog, whose message is the report's name. Closing the
        // first one is what lets a later error ask again.
        Assert.Single(dialogs).actions["Submit report"]!();
        dialogs[0].OnDialogClose();
        EngineLog.Error("after it");

        Assert.Equal(["Error", "Submit report result", "Error"], dialogs.Select(dialog => dialog.Title));
        Assert.Equal([dialogs[1].Message + ".zip"], reports.List());
    }

    [Fact]
    public void What_our_own_loggers_write_reaches_the_console_but_is_no_unhandled_error()
    {
        LoggingConfig.Configure(
            File.ReadAllText("log4net.xml"),
            """<logger name="System.String"><level value="OFF" /></logger>"""
        );

        new LogWrapper(typeof(int)).Fatal("logged");
        new LogWrapper(typeof(int)).Debug("below the level");
        new LogWrapper(typeof(string)).Fatal("switched off by the local addition");

        Assert.EndsWith("FATAL Int32: logged", Assert.Single(host.Log).Message);
        Assert.False(handler.ErrorEncountered);
    }

    /// <summary>
    /// Discovery does not enumerate the cases, so the byte arrays, one of them built from a large
    /// buffer, are made only when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileStates), DisableDiscoveryEnumeration = true)]
    public void A_hostile_state_changes_nothing(string name, byte[] zip)
    {
        reports.WriteBytes(name + ".zip", zip);

        // The task is checked without waiting, so a refusal has to be complete when ImportState
        // returns.
        Assert.True(handler.ImportState(name).IsFaulted);

        // The listing starts one level above the private folder, where "../escaped" would have
        // landed.
        Assert.Equal(["app/Metrics.json", $"reports/{name}.zip"], new LocalFileSystem(dataFolder.Path).List().Order());
        Assert.Equal("old", files.ReadString("Metrics.json"));
    }

    [Fact]
    public void An_import_lets_the_running_save_finish_first_and_gives_up_if_it_cannot()
    {
        reports.WriteBytes("state.zip", Zip("Metrics.json"));
        handler.FlushSave = () => false;
        Assert.True(handler.ImportState("state").IsFaulted);

        handler.FlushSave = () =>
        {
            // The flush writes last-minute data. If the import wrote before flushing, "late flush"
            // would be left in the file instead of "new".
            files.WriteString("Metrics.json", "late flush");
            return true;
        };
        Assert.Null(handler.ImportState("state").Exception);
        Assert.Equal("new", files.ReadString("Metrics.json"));
    }

    private static byte[] Zip(params string[] names) => Zip("new"u8.ToArray(), CompressionLevel.NoCompression, names);

    private static byte[] Zip(byte[] content, CompressionLevel level, params string[] names)
    {
        var zip = new MemoryStream();
        // The archive must be closed before the bytes are taken, because its directory is written
        // on disposal. ToArray still works on the closed stream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var entry = archive.CreateEntry(name, level).Open();
                entry.Write(content);
            }
        }
        return zip.ToArray();
    }
}
