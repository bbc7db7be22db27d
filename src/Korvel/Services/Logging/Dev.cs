namespace Korvel.Services.Logging;

/// <summary>Writes to the log and, first, hands each line to an in-game console that listens.</summary>
public static class Dev
{
    /// <summary>Adding and removing handlers is atomic, as for every field-like event.</summary>
    public static event Action<LogType, string>? OnLog;

    public static void Log(object message) => Log(message, context: null);

    public static void Log(object message, object? context)
    {
        Notify(LogType.Log, message);
        Engine.Storage.Log.Info(Text(message), context);
    }

    public static void LogWarning(object message) => LogWarning(message, context: null);

    public static void LogWarning(object message, object? context)
    {
        Notify(LogType.Warning, message);
        Engine.Storage.Log.Warning(Text(message), context);
    }

    public static void LogError(object message) => LogError(message, context: null);

    public static void LogError(object message, object? context)
    {
        Notify(LogType.Error, message);
        Engine.Storage.Log.Error(Text(message), context);
    }

    private static void Notify(LogType type, object message)
    {
        if (OnLog is { } handlers)
            handlers(type, Text(message));
    }

    private static string Text(object? message) => message?.ToString() ?? "";

    [OnLaunch]
    private static void Reset() => OnLog = null;
}
