using log4net;
using log4net.Appender;
using log4net.Core;
using log4net.Repository.Hierarchy;

namespace Velmora.Support;

/// <summary>Keeps what the game logs while it is open, as "LEVEL message" lines. The tests of a project take turns.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryAppender appender = new();
    private readonly Hierarchy repository = (Hierarchy)LogManager.GetRepository(typeof(LogWrapper).Assembly);
    private readonly Level? level;

    public LogCapture()
    {
        level = repository.Root.Level;
        repository.Root.AddAppender(appender);
        repository.Root.Level = Level.All;
        repository.Configured = true;
    }

    /// <summary>What was logged at Info and above, oldest first.</summary>
    public List<string> Lines =>
        [.. appender.GetEvents().Where(e => e.Level >= Level.Info).Select(e => $"{e.Level} {e.RenderedMessage}")];

    public void Dispose()
    {
        repository.Root.RemoveAppender(appender);
        repository.Root.Level = level;
    }
}
