namespace Velmora.Client;

/// <summary>Ends a start that cannot go on, and tells the player why instead of leaving an empty window.</summary>
public static class StartFailure
{
    /// <param name="saveFile">The name of the save file that could not be read, when that is the cause.</param>
    public static void Report(Exception failure, string? saveFile = null)
    {
        EngineLog.Exception(failure);

        // The parser quotes the damaged file, and a zero byte would cut the message box short.
        var cause = string.Concat(failure.GetBaseException().Message.Where(letter => !char.IsControl(letter)));
        var where = saveFile is null
            ? $"Its files are in this folder:\n{EngineHelper.PersistentPrivateDataPath}"
            : $"This save file cannot be read:\n{EngineHelper.PrivateFileSystem.GetPath(saveFile)}";
        Device.Current.Fail($"Velmora cannot start, and has not changed your saved game. {where}\n{cause}");
    }
}
