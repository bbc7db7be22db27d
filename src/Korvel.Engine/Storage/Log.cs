namespace Korvel.Engine.Storage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One logged line, with the exception behind it if there was one.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The run's log: a UTF-8 file of bounded size in the data folder. An error stops nothing.</summary>
public static class Log
{
    public const string FileName = "korvel.log";

    /// <summary>A full file becomes the one older file, so both together stay within twice this.</summary>
    private const long MaxBytes = 1 << 20;

    private static readonly Lock Gate = new();
    private static string _path = "";
    private static StreamWriter? _file;

    /// <summary>Listeners are dropped at each launch. One that throws is logged and stops neither the others nor the caller.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Errors and exceptions since the launch.</summary>
    public static int ErrorCount { get; private set; }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception error, object? context = null) =>
        Write(LogLevel.Error, $"{error.GetType().Name}: {error.Message}", context, error);

    internal static void Open(string folder)
    {
        Close();
        (Written, ErrorCount, _path) = (null, 0, Path.Combine(folder, FileName));
        WithFile(() =>
        {
            Directory.CreateDirectory(folder);
            _file = Append(_path);
        });
    }

    internal static void Close() =>
        WithFile(() =>
        {
            _file?.Dispose();
            _file = null;
        });

    private static void Write(LogLevel level, string message, object? context, Exception? error = null)
    {
        var entry = new LogEntry(level, context is null ? message : $"{message} [{context}]", error);
        Keep(entry);
        if (Written is not { } listeners)
            return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                // Kept in the file only: told to the listeners, the failing one could fail again on its own failure.
                Keep(new LogEntry(LogLevel.Error, $"A log listener failed on '{entry.Message}'", failure));
            }
        }
    }

    private static void Keep(LogEntry entry) =>
        WithFile(() =>
        {
            if (entry.Level == LogLevel.Error)
                ErrorCount++;
            _file?.WriteLine($"{Time.DeviceUtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry}");
            if (_file?.BaseStream.Position > MaxBytes)
                StartNewFile(_file);
        });

    private static void StartNewFile(StreamWriter full)
    {
        full.Dispose();
        File.Move(_path, _path + ".old", overwrite: true);
        _file = Append(_path);
    }

    private static StreamWriter Append(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
        {
            AutoFlush = true,
        };

    private static void WithFile(Action work)
    {
        lock (Gate)
        {
            try
            {
                work();
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                _file = null;
                Console.Error.WriteLine($"The log cannot be written: {error.Message}");
            }
        }
    }
}
