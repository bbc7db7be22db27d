using System.Runtime.ExceptionServices;

namespace Korvel.Engine.Storage;

/// <summary>
/// Files that a crash cannot leave half written: the bytes go beside the target, are flushed to the disk, and are then
/// renamed over it. Every other operation on a file first waits for the writes under way to that file.
/// </summary>
public static class SafeFile
{
    /// <summary>The background writes not yet renamed into place, oldest first; its lock guards all below.</summary>
    private static readonly Queue<Job> Jobs = new();

    /// <summary>The full paths that background writes are still to rename into place, with how many of each.</summary>
    private static readonly Dictionary<string, int> Pending = [];

    /// <summary>The names a path was given, kept: a save in a fight makes them at each of its writes.</summary>
    private static readonly Dictionary<string, string> FullPaths = [];

    private static readonly Dictionary<(string Path, int Waiting), string> TemporaryNames = [];

    private static readonly Dictionary<string, string> Folders = [];

    /// <summary>The one thread that writes, flushes and renames, in the order of the calls; made at the first.</summary>
    private static Thread? _writer;

    /// <summary>Background writes queued or under way.</summary>
    private static int _unfinished;

    /// <summary>The last background write's failure, until the next background write throws it.</summary>
    private static Exception? _failed;

    /// <summary>Background writes queued and finished, failed ones too, since the launch: a write's ticket is its count.</summary>
    private static long _queuedWrites;
    private static long _finishedWrites;

    /// <summary>What the writer's thread had allocated when it last finished a write.</summary>
    private static long _writerBytes;

    private readonly record struct Job(string Path, string Temporary, string Target, ReadOnlyMemory<byte> Bytes);

    /// <summary>The bytes the background writer has allocated since it began, counted at the end of each write.</summary>
    public static long WriterAllocatedBytes => Interlocked.Read(ref _writerBytes);

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Returns when the file is safe, and throws if it cannot be written.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        WaitForWrites();
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder.");
        // No write of it waits any more.
        WriteAndRename(path, TemporaryName(path, waiting: 0), bytes);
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

        var target = FullPath(path);
        long ticket;
        lock (Jobs)
        {
            var waiting = Pending.GetValueOrDefault(target);
            var temporary = TemporaryName(path, waiting);
            Pending[target] = waiting + 1;
            ticket = ++_queuedWrites;
            _unfinished++;
            Jobs.Enqueue(new Job(path, temporary, target, bytes));
            if (_writer is null)
            {
                _writer = new Thread(WriteQueued) { IsBackground = true, Name = "File writer" };
                _writer.Start();
            }
            Monitor.PulseAll(Jobs);
        }
        return ticket;
    }

    private static void WriteQueued()
    {
        while (true)
        {
            Job job;
            lock (Jobs)
            {
                while (Jobs.Count == 0)
                    Monitor.Wait(Jobs);
                job = Jobs.Peek();
            }
            try
            {
                WriteAndRename(job.Path, job.Temporary, job.Bytes.Span);
            }
            catch (Exception error)
            {
                _failed = error;
                Guard.Run(static failure => ExceptionDispatchInfo.Capture(failure).Throw(), error);
            }
            finally
            {
                lock (Jobs)
                {
                    Jobs.Dequeue();
                    if (Pending[job.Target] == 1)
                        Pending.Remove(job.Target);
                    else
                        Pending[job.Target]--;
                    Interlocked.Exchange(ref _writerBytes, GC.GetAllocatedBytesForCurrentThread());
                    Interlocked.Increment(ref _finishedWrites);
                    _unfinished--;
                    Monitor.PulseAll(Jobs);
                }
            }
        }
    }

    /// <summary>Whether the background write of that ticket is over, written or failed, so its bytes may change.</summary>
    public static bool HasWritten(long ticket) => Interlocked.Read(ref _finishedWrites) >= ticket;

    public static void WaitForWrites()
    {
        lock (Jobs)
        {
            while (_unfinished > 0)
                Monitor.Wait(Jobs);
        }
    }

    /// <summary>
    /// Waits only while background writes of this very file are still to be renamed into place: others cannot change
    /// it, and those of other files queued after its own, with their slow flushes, are not waited for.
    /// </summary>
    private static void WaitForWritesTo(string path)
    {
        if (!IsWriting)
            return;
        var target = FullPath(path);
        lock (Jobs)
        {
            while (Pending.ContainsKey(target))
                Monitor.Wait(Jobs);
        }
    }

    /// <summary>Whether background writes are still to be flushed or renamed.</summary>
    public static bool IsWriting => Volatile.Read(ref _unfinished) > 0;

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

    /// <summary>
    /// Names the file that the bytes go to first by how many writes of the same file are still to finish: the first
    /// while none are, so that one left by a crash is reused and a file saved again and again has the same name each
    /// time, however far the writes of other files have got. The name for one more write waiting is made with each, so
    /// that a save asked while the last one of the same file is still being written, as a fight's hits do at whatever
    /// moment the writer has reached, finds its name made.
    /// </summary>
    private static string TemporaryName(string path, int waiting)
    {
        lock (TemporaryNames)
        {
            if (!TemporaryNames.TryGetValue((path, waiting), out var name))
            {
                TemporaryNames[(path, waiting)] = name = $"{path}.{waiting}.tmp";
                TemporaryNames.TryAdd((path, waiting + 1), $"{path}.{waiting + 1}.tmp");
            }
            return name;
        }
    }

    /// <summary>A rooted path's full form is kept; a relative one's depends on the working folder and is not.</summary>
    private static string FullPath(string path)
    {
        if (!Path.IsPathFullyQualified(path))
            return Path.GetFullPath(path);
        lock (FullPaths)
        {
            if (!FullPaths.TryGetValue(path, out var full))
                FullPaths[path] = full = Path.GetFullPath(path);
            return full;
        }
    }

    private static string FolderOf(string path)
    {
        var full = FullPath(path);
        lock (Folders)
        {
            if (!Folders.TryGetValue(full, out var folder))
                Folders[full] = folder = Path.GetDirectoryName(full)!;
            return folder;
        }
    }

    /// <summary>Writes the bytes beside the file and flushes them to the disk, then renames them over it.</summary>
    private static void WriteAndRename(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        if (FolderOf(path) is var folder && !Directory.Exists(folder))
            Directory.CreateDirectory(folder);
        DiskFile.Write(temporary, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        WaitForWrites();
        _failed = null;
        (_queuedWrites, _finishedWrites) = (0, 0);
        lock (FullPaths)
            FullPaths.Clear();
        lock (TemporaryNames)
            TemporaryNames.Clear();
        lock (Folders)
            Folders.Clear();
    }
}
