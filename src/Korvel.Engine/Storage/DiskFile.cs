using System.Runtime.InteropServices;

namespace Korvel.Engine.Storage;

/// <summary>
/// Makes or empties a file, writes the bytes into it and flushes them to the disk before closing it, as the runtime's
/// own file handle does for a file no one may share. On Linux it calls the C library itself, which makes no objects: a
/// fight's autosaves write two files at every tower hit, on the background writer's thread.
/// </summary>
internal static partial class DiskFile
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;

    /// <summary>Read and write for all, less the process's mask, as the runtime makes files.</summary>
    private const uint NewFileMode = 0x1B6;

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    private const int Interrupted = 4;
    private const int WouldBlock = 11;
    private const int NoEntry = 2;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int IsFolder = 21;

    /// <summary>A device or a pipe in the file's place, which has no length to cut nor bytes to flush.</summary>
    private const int NotForThisFile = 22;

    /// <summary>A file system that cannot flush a file, which the runtime's handles let pass as flushed.</summary>
    private const int ReadOnlyDisk = 30;
    private const int NotSupported = 95;

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            WriteThroughHandle(path, bytes);
            return;
        }
        int file;
        while ((file = Open(path, WriteOnly | Create | CloseOnExec, NewFileMode)) < 0)
        {
            if (Marshal.GetLastPInvokeError() is var error && error != Interrupted)
                throw Failure(path, error);
        }
        // Emptied only once it is ours, so that a file another process holds is never cut short, nor taken from it.
        if (Lock(file, LockExclusive | LockNoWait) != 0 && Marshal.GetLastPInvokeError() == WouldBlock)
        {
            _ = Close(file);
            throw new IOException($"The file '{path}' is being written by another process.", WouldBlock);
        }
        try
        {
            if (Truncate(file, 0) != 0 && Marshal.GetLastPInvokeError() is var error && error != NotForThisFile)
                throw Failure(path, error);
            WriteAll(file, path, bytes);
            if (FlushToDisk(file) != 0 && Marshal.GetLastPInvokeError() is var failure && !CannotFlush(failure))
                throw Failure(path, failure);
        }
        catch
        {
            _ = Close(file);
            File.Delete(path);
            throw;
        }
        // The bytes are on the disk: a failure to close loses nothing, and the runtime's handles ignore it too.
        _ = Close(file);
    }

    private static unsafe void WriteAll(int file, string path, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            for (var done = 0; done < bytes.Length; )
            {
                var written = WriteSome(file, start + done, bytes.Length - done);
                if (written < 0)
                {
                    if (Marshal.GetLastPInvokeError() is var error && error != Interrupted)
                        throw Failure(path, error);
                    continue;
                }
                done += (int)written;
            }
        }
    }

    private static bool CannotFlush(int error) => error is NotForThisFile or ReadOnlyDisk or NotSupported;

    /// <summary>The runtime's own kinds of failure, the error's number kept where it tells of the disk.</summary>
    private static Exception Failure(string path, int error) =>
        error switch
        {
            AccessDenied or NotPermitted or IsFolder => new UnauthorizedAccessException(
                $"Access to the path '{path}' is denied."
            ),
            NoEntry => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error),
        };

    private static void WriteThroughHandle(string path, ReadOnlySpan<byte> bytes)
    {
        var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        catch
        {
            handle.Dispose();
            File.Delete(path);
            throw;
        }
        handle.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, uint mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int file, int operation);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int Truncate(int file, long length);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint WriteSome(int file, byte* bytes, nint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FlushToDisk(int file);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int file);
}
