namespace Velmora.Client;

/// <summary>Ends a start that cannot go on, and tells the player why instead of leaving an empty window.</summary>
public static class StartFailure
{
    /// <param name="saveFile">The name of the save file that could not be read, when that is the cause.</param>
    public static void Report(Exception failure, string? saveFile = null)
    {
        EngineLog.Exception(failure);

        var cause = failure.GetBaseException().Message;
        var message = saveFile is null
            ? $"Velmora cannot start.\n{cause}\nNo saved game was changed. Its files are in {EngineHelper.PersistentPrivateDataPath}"
            : $"Velmora cannot start, because this save file cannot be read:\n{EngineHelper.PrivateFileSystem.GetPath(saveFile)}\n{cause}\nNo saved game was changed.";
        EngineLog.Output.WriteLine(message);
        Device.Current.RequestExit(1);
        Device.Current.Alert(message);
    }
}
