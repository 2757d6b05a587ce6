namespace Velmora.DebugTools;

/// <summary>The tab of switches, and of what concerns the whole save: export, import and clearing.</summary>
public sealed class DebugPrefsView : BindableComponent<Player>
{
    public Toggle TutorialDisabled = null!;
    public Toggle OrdersMLDisabled = null!;
    public Button ExportButton = null!;
    public Button ImportButton = null!;
    public Button ClearLogButton = null!;
    public Button ClearDataButton = null!;
    public Button CrashButton = null!;

    /// <summary>The id of a report.</summary>
    public InputField SubmitInput = null!;
    public Label LogText = null!;

    private static OrvikBootstrapEngine OrvikBootstrapEngine => GameManager.Instance!.EngineOrvik!;

    private static ErrorHandler ErrorHandler => OrvikBootstrapEngine.ErrorHandler;

    protected override void OnBind()
    {
        BindToggle(Model.Tutor.disabled, TutorialDisabled, Model.Tutor.SetDisabled);
        BindToggle(Model.OrdersML.disabled, OrdersMLDisabled, Model.OrdersML.SetDisabled);
        BindClick(ExportButton, () => DoAsync(ExportState));
        BindClick(ImportButton, () => DoAsync(ImportState));
        BindClick(ClearLogButton, () => LogText.Text = "");
        BindClick(ClearDataButton, ClearData);
        BindClick(CrashButton, () => throw new InvalidOperationException("crash"));
    }

    private static void Restart()
    {
        OrvikBootstrapEngine.EnsurePlayerId();
        OrvikBootstrapEngine.StartPlayer();
    }

    private async void DoAsync(Func<Task> action)
    {
        SetInteractible(false);
        try
        {
            await action();
        }
        catch (Exception failure)
        {
            // Logged as an error, a mistyped id would stop the saving.
            EngineLog.Info(failure.ToString());
            LogAppend(failure.ToString());
        }
        SetInteractible(true);
    }

    private async Task ExportState()
    {
        LogAppend("Exporting...");
        SubmitInput.Text = await ErrorHandler.ExportState();
        LogAppend("Success");
    }

    private async Task ImportState()
    {
        var id = SubmitInput.Text;
        LogAppend($"Importing {id}...");
        await ErrorHandler.ImportState(id);

        // Loading leaves a switch as it is when the state has no file for its sub-model.
        Model.adapters.ForEach(adapter => adapter.disabled.SetFalse());
        OrvikBootstrapEngine.serializer.Load();
        Restart();
        LogAppend("Success");
    }

    private void ClearData()
    {
        // A save that is still on its way would land in the emptied folder.
        OrvikBootstrapEngine.serializer.FlushSaved();
        Model.PlayerConfig.FileSystem.DeleteAll();
        Model.Clear();
        Restart();
    }

    private void SetInteractible(bool enabled) =>
        ExportButton.Interactable = ImportButton.Interactable = SubmitInput.Interactable = enabled;

    private void LogAppend(string line) => LogText.Text += line + StringHelper.EOL;
}
