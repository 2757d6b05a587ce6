using Velmora.Desktop;

namespace Velmora;

/// <summary>Takes the data folder, opens the window and plays; or says in one sentence why it cannot.</summary>
public static class Launcher
{
    private const string Title = "Velmora";
    public const string AppIdentifier = "hollin.velmora";

    private static readonly TimeSpan RefusalShownFor = TimeSpan.FromSeconds(4);

    /// <param name="start">Builds the first scene, once the world and the device facts are ready.</param>
    /// <returns>The process's exit code.</returns>
    public static int Play(Options options, Action<Options> start)
    {
        IDisposable? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(options.DataDir);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse($"its data folder {options.DataDir} cannot be used ({exception.Message.TrimEnd('.')})");
        }
        if (folderLock is null)
            return Refuse($"it is already running with the data folder {options.DataDir}");

        // A message box blocks, so it waits until the window, which holds back Ctrl-C for its loop, has gone.
        string? lastWords = null;
        int exitCode;
        using (folderLock)
            exitCode = PlayInWindow(options, start, message => lastWords = message);
        if (lastWords is not null)
            SystemShell.ShowError(Title, lastWords);
        return exitCode;
    }

    /// <summary>Tells the engine who the game is and where its files go.</summary>
    public static void DescribeDevice(Options options)
    {
        var device = Device.Current;
        device.AppIdentifier = AppIdentifier;
        device.AppVersion = typeof(Launcher).Assembly.GetName().Version!.ToString(3);
        device.PersistentDataFolder = options.DataDir;
        device.TemporaryFolder = Path.Combine(options.DataDir, "temp");
    }

    private static int PlayInWindow(Options options, Action<Options> start, Action<string> alert)
    {
        try
        {
            using var window = new WindowHost(Title, options.Size);
            if (Resources.Texture("Textures/Icon") is { } icon)
                window.SetIcon(icon);
            DescribeDevice(options);
            Device.Current.Alert = alert;
            start(options);
            return window.Run();
        }
        catch (DisplayException exception)
        {
            return Refuse(exception.Message);
        }
    }

    private static int Refuse(string reason)
    {
        var message = $"{Title} cannot start: {reason}.";
        Console.Error.WriteLine(message);

        // The box is for a player who has no terminal. A script has nobody to dismiss it, and must get its exit code.
        using var timeout = new Timer(_ => Environment.Exit(1), null, RefusalShownFor, Timeout.InfiniteTimeSpan);
        SystemShell.ShowError(Title, message);
        return 1;
    }
}
