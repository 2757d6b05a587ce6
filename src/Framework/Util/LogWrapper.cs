/*
 * Forwards each call to one log4net logger, which is looked up from the given type when the
 * wrapper is made and decides by its level whether a message is written.
 */
using log4net;

namespace Velmora.Framework;

/// <summary>The logger of one class.</summary>
public sealed class LogWrapper(Type type)
{
    /// <summary>
    /// The repository is that of LogWrapper's own assembly, whatever assembly the type comes from.
    /// A nested type goes by its own name, without the outer one's.
    /// </summary>
    private readonly ILog log = LogManager.GetLogger(typeof(LogWrapper).Assembly, $"{type.Namespace}.{type.Name}");

    public bool IsDebugEnabled => log.IsDebugEnabled;

    public bool IsInfoEnabled => log.IsInfoEnabled;

    public bool IsWarnEnabled => log.IsWarnEnabled;

    public bool IsErrorEnabled => log.IsErrorEnabled;

    public bool IsFatalEnabled => log.IsFatalEnabled;

    public void Debug(object? message, Exception? exception = null) => log.Debug(message, exception);

    /// <summary>
    /// The caller evaluates the arguments even when the level is off; ask IsDebugEnabled first when
    /// they are costly.
    /// </summary>
    public void DebugFormat(string format, params object?[] args) => log.DebugFormat(format, args);

    public void Info(object? message, Exception? exception = null) => log.Info(message, exception);

    public void InfoFormat(string format, params object?[] args) => log.InfoFormat(format, args);

    public void Warn(object? message, Exception? exception = null) => log.Warn(message, exception);

    public void WarnFormat(string format, params object?[] args) => log.WarnFormat(format, args);

    public void Error(object? message, Exception? exception = null) => log.Error(message, exception);

    public void ErrorFormat(string format, params object?[] args) => log.ErrorFormat(format, args);

    public void Fatal(object? message, Exception? exception = null) => log.Fatal(message, exception);

    public void FatalFormat(string format, params object?[] args) => log.FatalFormat(format, args);
}
