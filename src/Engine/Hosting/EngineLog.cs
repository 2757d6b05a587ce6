namespace Velmora.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>
/// The engine's console. The game answers an error or exception by no longer saving, so trouble that does no harm
/// (no sound device, no network) is only ever a warning.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? Received;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(string message) => Write(new(LogKind.Info, message));

    public static void Warn(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) =>
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a callback of the game's; what it throws is logged, so that the frame can go on.</summary>
    public static void Guard(Action callback) => Guard(static run => run(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        Output.WriteLine(
            entry.Kind switch
            {
                LogKind.Info => entry.Message,
                LogKind.Warning => $"Warning: {entry.Message}",
                LogKind.Error => $"Error: {entry.Message}{Environment.NewLine}{entry.StackTrace}",
                _ => entry.StackTrace,
            }
        );

        try
        {
            Received?.Invoke(entry);
        }
        catch (Exception exception)
        {
            // Logging this the usual way would only call the failing listener again.
            Output.WriteLine(exception);
        }
    }
}
