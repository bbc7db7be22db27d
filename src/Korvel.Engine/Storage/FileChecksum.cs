using System.Security.Cryptography;
using System.Text;

namespace Korvel.Engine.Storage;

/// <summary>How a file's bytes stand against the checksum kept beside it.</summary>
public enum FileCheck
{
    /// <summary>The checksum names these bytes.</summary>
    Sound,

    /// <summary>No checksum is kept beside the file, as for files written before checksums were kept.</summary>
    Unchecked,

    /// <summary>The checksum names other bytes, or cannot itself be read.</summary>
    Damaged,
}

/// <summary>
/// A checksum kept beside a file, in "name.sum": the SHA-256 of the bytes the file may hold, one a line, the newest
/// first. It is written before the file and names the new bytes and every one the file may still hold on the disk, so
/// a crash or a failure between the two writes, however many times in a row, leaves a pair that agrees. The file's own
/// layout is untouched.
/// </summary>
public static class FileChecksum
{
    public const string Extension = ".sum";

    private const int Kept = 12;
    private const int MaxSumBytes = 1024;

    /// <summary>
    /// For each file, the checksums of the bytes it may hold on the disk now, the newest first: those it was found with,
    /// and those written since whose renames may still be under way. Kept so that a write need not wait for the disk.
    /// </summary>
    private static readonly Dictionary<string, string[]> OnDisk = [];

    public static string PathOf(string path) => path + Extension;

    public static string Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return Convert.ToHexString(hash);
    }

    public static FileCheck Check(string path, ReadOnlySpan<byte> bytes)
    {
        var sums = ReadSums(path);
        if (sums is null)
            return File.Exists(PathOf(path)) || Directory.Exists(PathOf(path))
                ? FileCheck.Damaged
                : FileCheck.Unchecked;
        var sum = Of(bytes);
        if (!sums.Contains(sum))
            return FileCheck.Damaged;
        OnDisk[path] = [sum];
        return FileCheck.Sound;
    }

    /// <summary>Reads a file and tells whether its bytes are sound; the bytes are those checked.</summary>
    public static (byte[] Bytes, FileCheck Check) Read(string path)
    {
        var bytes = SafeFile.Read(path);
        return (bytes, Check(path, bytes));
    }

    /// <summary>The checksum, then the file, each written beside and renamed over; returns when both are safe.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        SafeFile.Write(PathOf(path), Sums(path, bytes));
        SafeFile.Write(path, bytes);
        OnDisk[path] = [Of(bytes)];
    }

    /// <summary>
    /// As <see cref="Write"/>, with the writes, flushes and renames left to the background writer, in that order. The
    /// bytes stay as they are until <see cref="SafeFile.HasWritten"/> tells that the ticket returned is written.
    /// </summary>
    public static long WriteInBackground(string path, ReadOnlyMemory<byte> bytes)
    {
        SafeFile.WriteInBackground(PathOf(path), Sums(path, bytes.Span));
        return SafeFile.WriteInBackground(path, bytes);
    }

    public static void Delete(string path)
    {
        SafeFile.Delete(path);
        SafeFile.Delete(PathOf(path));
        OnDisk.Remove(path);
    }

    private static byte[] Sums(string path, ReadOnlySpan<byte> bytes)
    {
        var before = OnDisk.TryGetValue(path, out var known) ? known : Present(path);
        // With no write under way, every earlier one has been renamed into place: the file holds the newest.
        var earlier = !SafeFile.IsWriting && before.Length > 1 ? 1 : before.Length;
        // The new sum first, then each earlier one not named yet, newest first, no more than are kept; in one pass to
        // count and one to fill, as a save in a fight makes these often.
        var sum = Of(bytes);
        var count = 1;
        for (var i = 0; i < earlier && count < Kept; i++)
            count += IsNew(before, i, sum) ? 1 : 0;
        var sums = new string[count];
        sums[0] = sum;
        for (int i = 0, filled = 1; filled < count; i++)
        {
            if (IsNew(before, i, sum))
                sums[filled++] = before[i];
        }
        OnDisk[path] = sums;
        return Lines(sums);
    }

    private static bool IsNew(string[] before, int index, string sum)
    {
        if (before[index] == sum)
            return false;
        for (var i = 0; i < index; i++)
        {
            if (before[i] == before[index])
                return false;
        }
        return true;
    }

    /// <summary>The sums as ASCII text, each on its own line.</summary>
    private static byte[] Lines(string[] sums)
    {
        var length = 0;
        foreach (var sum in sums)
            length += sum.Length + 1;
        var text = new byte[length];
        var at = 0;
        foreach (var sum in sums)
        {
            at += Encoding.ASCII.GetBytes(sum, text.AsSpan(at));
            text[at++] = (byte)'\n';
        }
        return text;
    }

    /// <summary>The checksum of what the file holds now, read from the disk once.</summary>
    private static string[] Present(string path)
    {
        try
        {
            return SafeFile.Exists(path) ? [Of(SafeFile.Read(path))] : [];
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return [];
        }
    }

    /// <summary>The checksums kept beside the file; none when there is no readable checksum file.</summary>
    private static string[]? ReadSums(string path)
    {
        var sumPath = PathOf(path);
        try
        {
            if (!SafeFile.Exists(sumPath) || new FileInfo(sumPath).Length > MaxSumBytes)
                return null;
            var lines = Encoding
                .ASCII.GetString(SafeFile.Read(sumPath))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return lines.Length is > 0 and <= Kept && Array.TrueForAll(lines, IsSum) ? lines : null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return null;
        }
    }

    private static bool IsSum(string line) => line.Length == 64 && line.All(char.IsAsciiHexDigit);

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset() => OnDisk.Clear();
}
