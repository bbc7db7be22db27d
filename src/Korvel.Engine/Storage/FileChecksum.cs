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

    /// <summary>A checksum's length as text: 32 bytes in upper-case hexadecimal.</summary>
    private const int SumLength = 2 * SHA256.HashSizeInBytes;

    private static ReadOnlySpan<byte> Digits => "0123456789ABCDEF"u8;

    /// <summary>
    /// For each file, the checksums of the bytes it may hold on the disk now, the newest first: those it was found with,
    /// and those written since whose renames may still be under way. Kept so that a write need not wait for the disk.
    /// </summary>
    private static readonly Dictionary<string, Known> OnDisk = [];

    private static readonly Dictionary<string, string> SumPaths = [];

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
        KnownOf(path, read: false).Name(bytes);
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
        var known = KnownOf(path, read: true);
        var text = new byte[Kept * (SumLength + 1)];
        SafeFile.Write(SumPathOf(path), text.AsSpan(0, known.Renew(bytes, text)));
        SafeFile.Write(path, bytes);
        known.Name(bytes);
    }

    /// <summary>
    /// As <see cref="Write"/>, with the writes, flushes and renames left to the background writer, in that order. The
    /// bytes stay as they are until <see cref="SafeFile.HasWritten"/> tells that the ticket returned is written.
    /// </summary>
    public static long WriteInBackground(string path, ReadOnlyMemory<byte> bytes)
    {
        var known = KnownOf(path, read: true);
        var text = known.FreeText();
        var length = known.Renew(bytes.Span, text);
        known.Lend(text, SafeFile.WriteInBackground(SumPathOf(path), text.AsMemory(0, length)));
        return SafeFile.WriteInBackground(path, bytes);
    }

    public static void Delete(string path)
    {
        SafeFile.Delete(path);
        SafeFile.Delete(PathOf(path));
        OnDisk.Remove(path);
    }

    /// <summary>The file's checksums as known, read from the disk the first time they are needed.</summary>
    private static Known KnownOf(string path, bool read)
    {
        if (OnDisk.TryGetValue(path, out var known))
            return known;
        OnDisk[path] = known = new Known();
        if (read)
            known.Present(path);
        return known;
    }

    private static string SumPathOf(string path)
    {
        if (!SumPaths.TryGetValue(path, out var sums))
            SumPaths[path] = sums = PathOf(path);
        return sums;
    }

    private static void Hex(ReadOnlySpan<byte> bytes, Span<byte> text)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        for (var i = 0; i < hash.Length; i++)
        {
            text[2 * i] = Digits[hash[i] >> 4];
            text[2 * i + 1] = Digits[hash[i] & 15];
        }
    }

    /// <summary>
    /// One file's checksums as text, the newest first, and the checksum files' texts lent to the background writer, each
    /// taken again once its write is over: a save in a fight writes these often.
    /// </summary>
    private sealed class Known
    {
        private byte[] _sums = new byte[Kept * SumLength];
        private byte[] _next = new byte[Kept * SumLength];
        private int _count;
        private readonly List<(byte[] Text, long Ticket)> _texts = [];

        private Span<byte> Sum(byte[] sums, int index) => sums.AsSpan(index * SumLength, SumLength);

        /// <summary>The file holds these bytes and no others.</summary>
        public void Name(ReadOnlySpan<byte> bytes)
        {
            Hex(bytes, Sum(_sums, 0));
            _count = 1;
        }

        /// <summary>The checksum of what the file holds now, read from the disk once.</summary>
        public void Present(string path)
        {
            _count = 0;
            try
            {
                if (SafeFile.Exists(path))
                    Name(SafeFile.Read(path));
            }
            catch (Exception error) when (SafeFile.IsFileError(error)) { }
        }

        /// <summary>
        /// The new sum first, then each earlier one not named yet, newest first, no more than are kept; written as ASCII
        /// text, each on its own line. Returns the text's length.
        /// </summary>
        public int Renew(ReadOnlySpan<byte> bytes, byte[] text)
        {
            // With no write under way, every earlier one has been renamed into place: the file holds the newest.
            var earlier = !SafeFile.IsWriting && _count > 1 ? 1 : _count;
            var sum = Sum(_next, 0);
            Hex(bytes, sum);
            var count = 1;
            for (var i = 0; i < earlier && count < Kept; i++)
            {
                if (IsNew(i, sum))
                    Sum(_sums, i).CopyTo(Sum(_next, count++));
            }
            (_sums, _next, _count) = (_next, _sums, count);
            for (var i = 0; i < count; i++)
            {
                Sum(_sums, i).CopyTo(text.AsSpan(i * (SumLength + 1)));
                text[i * (SumLength + 1) + SumLength] = (byte)'\n';
            }
            return count * (SumLength + 1);
        }

        private bool IsNew(int index, ReadOnlySpan<byte> sum)
        {
            var candidate = Sum(_sums, index);
            if (candidate.SequenceEqual(sum))
                return false;
            for (var i = 0; i < index; i++)
            {
                if (Sum(_sums, i).SequenceEqual(candidate))
                    return false;
            }
            return true;
        }

        /// <summary>A text whose last write is over, or a new one while all are still being written.</summary>
        public byte[] FreeText()
        {
            foreach (var (text, ticket) in _texts)
            {
                if (SafeFile.HasWritten(ticket))
                    return text;
            }
            var made = new byte[Kept * (SumLength + 1)];
            _texts.Add((made, 0));
            return made;
        }

        public void Lend(byte[] text, long ticket)
        {
            for (var i = 0; i < _texts.Count; i++)
            {
                if (_texts[i].Text == text)
                    _texts[i] = (text, ticket);
            }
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
    private static void Reset()
    {
        OnDisk.Clear();
        SumPaths.Clear();
    }
}
