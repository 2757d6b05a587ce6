using log4net.Appender;
using log4net.Core;

namespace Velmora.Presentation;

/// <summary>Writes to the engine's console as plain messages, so that no level of ours counts as an unhandled error.</summary>
public sealed class EngineDebugAppender : AppenderSkeleton
{
    protected override void Append(LoggingEvent loggingEvent) =>
        EngineLog.Info(RenderLoggingEvent(loggingEvent).TrimEnd());
}
