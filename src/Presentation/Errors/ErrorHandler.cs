namespace Velmora.Presentation;

/// <summary>
/// While bound, watches the engine's log for errors that nothing handled. The first stops saving for the run and sends
/// one report: the private files with a description of the error. A debug build asks before it sends anything.
/// </summary>
/// <param name="urlBase">The report service. Without one, reports are kept in the data folder's "reports".</param>
public class ErrorHandler(string? urlBase = null) : BindableBean<object>
{
    private const string FrameWithoutSource = " (at <00000000000000000000000000000000>:0)";

    private DialogMessage? errorDialog;

    public IReportService Service { get; init; } =
        string.IsNullOrEmpty(urlBase)
            ? new FolderReportService(Path.Combine(Device.Current.PersistentDataFolder, "reports"))
            : new HttpReportService(urlBase);

    public AbstractFileSystem FileSystem { get; init; } = EngineHelper.PrivateFileSystem;

    /// <summary>Limits which files are exported, and which an import deletes.</summary>
    public Func<string, bool>? FileFilter { get; set; }

    /// <summary>
    /// Returns once the save is on disk, or false when the disk failed. It keeps export and import from meeting a
    /// half-committed save.
    /// </summary>
    public Func<bool>? FlushSave { get; set; }

    /// <summary>The state in memory may be broken from here on, and must not be saved.</summary>
    public bool ErrorEncountered { get; private set; }

    public bool ErrorReportSent { get; private set; }

    public static ErrorReport CreateErrorReport() =>
        new()
        {
            systemTime = SystemTime.CurrentLocal,
            gameTime = EngineHelper.GameTime.ValueSeconds,
            debug = EngineHelper.Debug,
            appVersion = Device.Current.AppVersion,
            appId = Device.Current.AppIdentifier,
            appPlatform = EngineSystemApi.PlatformName,
            // A desktop game is unpacked or built, and cannot tell by whom.
            appInstaller = "",
            appInstallMode = "Unknown",
            systemLang = EngineSystemApi.LanguageName,
            deviceModel = Device.Current.Model,
            operatingSystem = Device.Current.OperatingSystemName,
            deviceUid = Device.Current.UniqueId,
            systemMemorySizeMb = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        };

    public void OnError(LogKind type, string condition, string? stacktrace)
    {
        ErrorEncountered = true;
        stacktrace = stacktrace?.Replace(FrameWithoutSource, "");
        Log.ErrorFormat("Unhandled {0}, condition={1}, stacktrace={2}", type, condition, stacktrace);
        if (EngineHelper.Debug)
            ShowErrorDialog(type, condition, stacktrace);
        else if (!ErrorReportSent)
        {
            ErrorReportSent = true;
            _ = SubmitReport(type, condition, stacktrace, showResult: false);
        }
    }

    /// <summary>Never fails: a report that cannot be sent is only a warning, and is not tried again.</summary>
    public async Task SubmitReport(LogKind type, string condition, string? stacktrace, bool showResult)
    {
        try
        {
            var report = CreateErrorReport();
            (report.errorType, report.errorCondition, report.errorStacktrace) = (
                type.ToString(),
                condition,
                stacktrace
            );
            DefaultJsonObjectSerializer.Instance.Write(report, FileSystem);
            var reportId = await ExportState();
            if (showResult)
                new DialogMessage
                {
                    Title = "Submit report result",
                    Message = reportId,
                    actions = { ["Ok"] = null },
                }.Show();
        }
        catch (Exception failure)
        {
            Log.Warn("The error report was not submitted", failure);
        }
    }

    /// <summary>Hands the private files to the report service, and answers their id.</summary>
    public async Task<string> ExportState()
    {
        FlushSave?.Invoke();
        return await Service.Post(StateArchive.Pack(FileSystem, FileFilter));
    }

    /// <summary>Replaces the private files by a stored state. The caller then loads the save again.</summary>
    public async Task ImportState(string submitId)
    {
        var zip = await Service.Get(submitId.Trim());
        // What could not be written now would land on top of the imported files later.
        LangHelper.Validate(FlushSave?.Invoke() ?? true, "The running save could not be finished");
        StateArchive.Restore(zip, FileSystem, FileFilter);
    }

    protected override void OnBind() => EngineLog.Received += OnApplicationLogMessageReceived;

    protected override void OnUnbind() => EngineLog.Received -= OnApplicationLogMessageReceived;

    private void OnApplicationLogMessageReceived(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            EngineHelper.RunInMain(() => OnError(entry.Kind, entry.Message, entry.StackTrace));
    }

    private void ShowErrorDialog(LogKind type, string condition, string? stacktrace)
    {
        if (errorDialog != null)
            return;

        errorDialog = new DialogMessage
        {
            Title = type.ToString(),
            Message = condition + StringHelper.EOL + stacktrace,
        };
        errorDialog.AddAction("Submit report", () => _ = SubmitReport(type, condition, stacktrace, showResult: true));
        errorDialog.AddAction("Cancel", null);
        errorDialog.OnClose += () => errorDialog = null;
        errorDialog.Show();
    }
}
