namespace Grumbleton.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Failure(Exception failure, Node? where = null) =>
        Error(where is null ? failure.ToString() : $"{where.Path}: {failure}");

    /// <summary>Calls each handler in turn; one that fails is logged and the rest still run.</summary>
    public static void Guard(Action? handlers, Node? where = null)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                Failure(failure, where);
            }
        }
    }
}
