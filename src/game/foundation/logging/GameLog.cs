/*
 * Sends messages to the engine's log when their level reaches the current threshold. The public
 * methods each pick a level and an engine method, and Write does the filtering and adds the path
 * of the context's node. A tag becomes part of the message text. The threshold is shared by all
 * callers and can be changed at any time.
 */
using System.Globalization;
using EngineLog = Grumbleton.Engine.Log;

namespace Grumbleton.Foundation;

/// <summary>
/// The order matters, because Write compares the values as numbers.
/// </summary>
public enum GameLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    /// <summary>
    /// Lies above the level of every message, so as a threshold it silences them all.
    /// </summary>
    Disabled = 3,
}

/// <summary>The frameworks' way into the log: filtered by level and tagged by area.</summary>
public static class GameLog
{
    /// <summary>
    /// Starts at Info, the zero value, so everything is written until a level is set.
    /// </summary>
    private static GameLogLevel _logLevel;

    public static void Initialize(bool development) =>
        _logLevel = development ? GameLogLevel.Info : GameLogLevel.Warning;

    public static void SetLogLevel(GameLogLevel level) => _logLevel = level;

    public static void Log(object? message, SceneObject? context = null) =>
        Write(GameLogLevel.Info, EngineLog.Info, message, context);

    public static void Log(string tag, object? message, SceneObject? context = null) =>
        Log(GetTagText(tag) + GetString(message), context);

    public static void LogWarning(object? message, SceneObject? context = null) =>
        Write(GameLogLevel.Warning, EngineLog.Warning, message, context);

    public static void LogWarning(string tag, object? message, SceneObject? context = null) =>
        LogWarning(GetTagText(tag) + GetString(message), context);

    public static void LogError(object? message, SceneObject? context = null) =>
        Write(GameLogLevel.Error, EngineLog.Error, message, context);

    public static void LogError(string tag, object? message, SceneObject? context = null) =>
        LogError(GetTagText(tag) + GetString(message), context);

    public static void LogException(Exception failure, SceneObject? context = null) => LogError(failure, context);

    public static string GetTagText(string tag) => $"[{tag}] ";

    /// <summary>
    /// The invariant culture keeps numbers alike on every machine: 1.5 is never written as 1,5.
    /// </summary>
    public static string GetString(object? message) =>
        message is null ? "Null" : Convert.ToString(message, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The log is plain text, so the colour is dropped.</summary>
    public static string GetColoredText(Color color, string text) => text;

    private static void Write(GameLogLevel level, Action<string> write, object? message, SceneObject? context)
    {
        // With the threshold at Warning, 1, an Info message, 0, is dropped, while Warning and
        // Error pass.
        if (level < _logLevel)
            return;
        // A component stands for its node. Without a node the message is written with no path.
        var node = context as Node ?? (context as Component)?.Node;
        write(node is null ? GetString(message) : $"{GetString(message)} ({node.Path})");
    }
}
