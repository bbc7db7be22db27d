using System.Runtime.ExceptionServices;

namespace Korvel.Engine.Storage;

/// <summary>
/// Files that a crash cannot leave half written: the bytes go beside the target, are flushed to the disk, and are then
/// renamed over it. Every other operation on a file first waits for the writes under way to that file.
/// </summary>
public static class SafeFile
{
    private static Task _writer = Task.CompletedTask;

    /// <summary>The full paths that background writes are still to rename into place, with how many of each.</summary>
    private static readonly Dictionary<string, int> Pending = [];

    /// <summary>Names the temporary files. It restarts whenever the writer is idle, so those left by a crash are reused.</summary>
    private static int _queued;

    /// <summary>The last background write's failure, until the next background write throws it.</summary>
    private static Exception? _failed;

    /// <summary>Background writes queued and finished, failed ones too, since the launch: a write's ticket is its count.</summary>
    private static long _queuedWrites;
    private static long _finishedWrites;

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Returns when the file is safe, and throws if it cannot be written.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        WaitForWrites();
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder.");
        Commit(WriteBeside(path, TemporaryName(path), bytes), path);
    }

    /// <summary>
    /// Leaves the opening, the writing, the slow flush and the rename to the background writer, in the order of the
    /// calls. Throws at once for a folder in the file's place; a write that fails in the background is logged, and the
    /// next call throws it, so that the caller learns of it and tries again. The writer keeps the array: the caller
    /// leaves it as it is until <see cref="HasWritten"/> tells that the ticket returned is written.
    /// </summary>
    public static long WriteInBackground(string path, byte[] bytes) => WriteInBackground(path, bytes.AsMemory());

    /// <inheritdoc cref="WriteInBackground(string, byte[])"/>
    public static long WriteInBackground(string path, ReadOnlyMemory<byte> bytes)
    {
        if (Interlocked.Exchange(ref _failed, null) is { } failed)
            throw new IOException(failed.Message, failed);
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder.");

        var temporary = TemporaryName(path);
        var target = Path.GetFullPath(path);
        long ticket;
        lock (Pending)
        {
            Pending[target] = Pending.GetValueOrDefault(target) + 1;
            ticket = ++_queuedWrites;
            _writer = Chain(path, temporary, target, bytes);
        }
        return ticket;
    }

    private static Task Chain(string path, string temporary, string target, ReadOnlyMemory<byte> bytes) =>
        _writer.ContinueWith(
            _ =>
            {
                try
                {
                    Commit(WriteBeside(path, temporary, bytes.Span), path);
                }
                catch (Exception error)
                {
                    _failed = error;
                    Guard.Run(static failure => ExceptionDispatchInfo.Capture(failure).Throw(), error);
                }
                finally
                {
                    lock (Pending)
                    {
                        if (Pending[target] == 1)
                            Pending.Remove(target);
                        else
                            Pending[target]--;
                    }
                    Interlocked.Increment(ref _finishedWrites);
                }
            },
            TaskScheduler.Default
        );

    /// <summary>Whether the background write of that ticket is over, written or failed, so its bytes may change.</summary>
    public static bool HasWritten(long ticket) => Interlocked.Read(ref _finishedWrites) >= ticket;

    public static void WaitForWrites() => _writer.Wait();

    /// <summary>Waits only while a background write of this very file is under way: others cannot change it.</summary>
    private static void WaitForWritesTo(string path)
    {
        if (_writer.IsCompleted)
            return;
        bool pending;
        lock (Pending)
            pending = Pending.ContainsKey(Path.GetFullPath(path));
        if (pending)
            WaitForWrites();
    }

    /// <summary>Whether background writes are still to be flushed or renamed.</summary>
    public static bool IsWriting => !_writer.IsCompleted;

    public static bool Exists(string path)
    {
        WaitForWritesTo(path);
        return File.Exists(path);
    }

    public static byte[] Read(string path)
    {
        WaitForWritesTo(path);
        return File.ReadAllBytes(path);
    }

    public static void Delete(string path)
    {
        if (Exists(path))
            File.Delete(path);
    }

    /// <summary>Names the file that the bytes go to first, before any later write is queued.</summary>
    private static string TemporaryName(string path)
    {
        _queued = _writer.IsCompleted ? 0 : _queued + 1;
        return $"{path}.{_queued}.tmp";
    }

    private static FileStream WriteBeside(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            file.Write(bytes);
            return file;
        }
        catch
        {
            file.Dispose();
            File.Delete(file.Name);
            throw;
        }
    }

    private static void Commit(FileStream file, string path)
    {
        try
        {
            using (file)
                file.Flush(flushToDisk: true);
            File.Move(file.Name, path, overwrite: true);
        }
        catch
        {
            File.Delete(file.Name);
            throw;
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        WaitForWrites();
        _failed = null;
        (_queuedWrites, _finishedWrites) = (0, 0);
    }
}
