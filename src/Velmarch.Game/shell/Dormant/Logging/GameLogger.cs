/*
 * Puts switches for debug, warning and error messages in front of the engine's log, and can copy
 * that log to a file. The Log methods check their switch and pass the text to the engine log,
 * whose Written event then calls Append once Init has subscribed it. The file therefore also
 * receives entries that other code writes straight to the engine log, whatever the switches say.
 * The switches and the file path are static state, which a reset puts back to its starting values.
 */
using System.Globalization;
using EngineLog = Quenbrook.Velmarch.Engine.Core.Log;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Logging with a switch for each level, and a copy of the whole log in a file.</summary>
public static class GameLogger
{
    private const string Folder = "gamelog";

    /// <summary>
    /// Runs once, before the class is first used, so the reset is registered without a call to
    /// Init. The values it restores repeat the property initialisers below and must be changed
    /// together with them.
    /// </summary>
    static GameLogger() =>
        Engine.Core.Statics.OnReset(() =>
        {
            EngineLog.Written -= Append;
            (s_debugLogEnable, s_warningLogEnable, s_errorLogEnable, s_logFileSavePath) = (false, true, true, null);
        });

    public static bool s_debugLogEnable { get; set; }
    public static bool s_warningLogEnable { get; set; } = true;
    public static bool s_errorLogEnable { get; set; } = true;
    public static string? s_logFileSavePath { get; private set; }

    /// <summary>Starts copying the log to a file named for the time, on a twelve-hour clock.</summary>
    public static void Init()
    {
        var folder = Directory.CreateDirectory(Host.Data.Subfolder(Folder).Path);
        var time = Host.Now.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture);
        s_logFileSavePath = Path.Combine(folder.FullName, $"output_{time}.txt");
        // Removing a handler that is absent does nothing, so this keeps a repeated Init from
        // writing each entry twice.
        EngineLog.Written -= Append;
        EngineLog.Written += Append;
    }

    public static void Log(object? message)
    {
        if (s_debugLogEnable)
            EngineLog.Info($"{message}");
    }

    /// <summary>
    /// The text is formatted before Log checks the switch, so the arguments must fit the format
    /// even while debug messages are off.
    /// </summary>
    public static void LogFormat(string format, params object?[] arguments) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, arguments));

    public static void LogWithColor(object? message, string color) => Log(FmtColor(color, message));

    /// <summary>
    /// The format passes through FmtColor unchanged, so its placeholders are still there for
    /// LogFormat to fill.
    /// </summary>
    public static void LogFormatWithColor(string format, string color, params object?[] arguments) =>
        LogFormat($"{FmtColor(color, format)}", arguments);

    public static void LogRed(object? message) => LogWithColor(message, "red");

    public static void LogGreen(object? message) => LogWithColor(message, "green");

    public static void LogYellow(object? message) => LogWithColor(message, "yellow");

    public static void LogCyan(object? message) => LogWithColor(message, "cyan");

    /// <summary>The message as it is: the log has no colours.</summary>
    public static object? FmtColor(string color, object? message) => message;

    public static void LogWarning(object? message)
    {
        if (s_warningLogEnable)
            EngineLog.Warning($"{message}");
    }

    public static void LogError(object? message)
    {
        if (s_errorLogEnable)
            EngineLog.Error($"{message}");
    }

    /// <summary>
    /// Logs and returns the condition instead of throwing, so the caller decides whether to go on.
    /// </summary>
    public static bool Assert(bool condition, string errorMsg)
    {
        if (!condition)
            LogError(errorMsg);
        return condition;
    }

    private static void Append(LogEntry entry)
    {
        if (s_logFileSavePath is null)
            return;
        // Only errors get a stack trace; it is taken here, inside the Written event, so it starts
        // with the logging calls themselves.
        var trace = entry.Level == LogLevel.Error ? Environment.StackTrace + "\n" : "";
        // Opened and closed for each entry, so nothing waits in a buffer between entries; append
        // mode creates the file at the first one.
        using var file = new StreamWriter(s_logFileSavePath, append: true);
        file.Write($"{entry.Message}\n{trace}\n");
    }
}
