using System.Buffers.Binary;

namespace Korvel.Services.Time;

/// <summary>The 48-byte NTP packet: the client's request and the transmit time of a server's reply.</summary>
internal static class NtpReply
{
    public const int Size = 48;

    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    private const byte RequestHeader = 0x1B;

    private const int ServerMode = 4;

    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static byte[] Request()
    {
        var buffer = new byte[Size];
        buffer[0] = RequestHeader;
        return buffer;
    }

    /// <summary>
    /// The transmit time, or null for a reply that carries none: too short, not from a server, unsynchronised
    /// (stratum 0, which is also how a server refuses) or with a zero timestamp.
    /// </summary>
    public static DateTime? Read(ReadOnlySpan<byte> reply)
    {
        if (!HoldsServerTime(reply))
            return null;
        var (seconds, fraction) = Transmit(reply);
        var milliseconds = seconds * 1000 + ((fraction * 1000) >> 32);
        return Era.AddTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Whether a reply carries a server's time at all; see <see cref="Read"/>.</summary>
    public static bool HoldsServerTime(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < Size || (reply[0] & 0b111) != ServerMode || reply[1] == 0)
            return false;
        var (seconds, fraction) = Transmit(reply);
        return seconds != 0 || fraction != 0;
    }

    /// <summary>Seconds since 1900 and the fraction of a second in 2^32nds, both unsigned big-endian.</summary>
    public static (ulong Seconds, ulong Fraction) Transmit(ReadOnlySpan<byte> reply) =>
        (BinaryPrimitives.ReadUInt32BigEndian(reply[40..]), BinaryPrimitives.ReadUInt32BigEndian(reply[44..]));

    public static DateTime Era1900 => Era;
}
