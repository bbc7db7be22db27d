using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Services.Intraday;

/// <summary>
/// A time of day in hours and minutes on a 24-hour dial. Values are kept as given, not normalised. Ranges are
/// half-open, [start, finish), and wrap past midnight when the start is the later time.
/// </summary>
[TypeAlias(TypeAlias.IntradayTime)]
public struct IntradayTime(int hours, int minutes)
    : IComparable<IntradayTime>,
        IEquatable<IntradayTime>,
        IBinarySerializable
{
    public const int SecondsInDay = 86400;

    public int hours = hours;
    public int minutes = minutes;

    public readonly TypeAlias TypeAlias => TypeAlias.IntradayTime;

    public static IntradayTime FromMinutes(int minutes) => new(0, minutes);

    public readonly int TotalSeconds() => hours * 3600 + minutes * 60;

    public readonly TimeSpan ToTimeSpan() => new(hours, minutes, 0);

    public readonly bool IsInRange(IntradayTime startTime, IntradayTime finishTime) =>
        startTime <= finishTime ? startTime <= this && this < finishTime : this >= startTime || this < finishTime;

    /// <summary>From start forward to finish; equal times make a whole day.</summary>
    public static IntradayTime DurationIntraday(IntradayTime startTime, IntradayTime finishTime) =>
        finishTime > startTime ? finishTime - startTime : new IntradayTime(24, 0) - (startTime - finishTime);

    public static TimeSpan DurationTimeSpan(IntradayTime startTime, IntradayTime finishTime) =>
        DurationIntraday(startTime, finishTime).ToTimeSpan();

    /// <summary>How far into the range this time lies, from 0 to 1; 0 outside it.</summary>
    public readonly float IntervalProgress(IntradayTime startTime, IntradayTime finishTime)
    {
        if (!IsInRange(startTime, finishTime))
            return 0;
        var duration = DurationIntraday(startTime, finishTime).TotalSeconds();
        return duration == 0 ? 0 : (float)(this - startTime).TotalSeconds() / duration;
    }

    /// <summary>How far round the dial this time lies from the start, from 0 to 1.</summary>
    public readonly float IntervalProgress(IntradayTime startTime) =>
        (float)(this - startTime).TotalSeconds() / SecondsInDay;

    /// <summary>A whole second in [this, second), drawn from the game's random source; this time when not earlier.</summary>
    public readonly TimeSpan RandomInRange(IntradayTime second) =>
        this < second ? TimeSpan.FromSeconds(Rng.Range(TotalSeconds(), second.TotalSeconds())) : ToTimeSpan();

    public readonly int CompareTo(IntradayTime other) =>
        hours != other.hours ? hours.CompareTo(other.hours) : minutes.CompareTo(other.minutes);

    public readonly bool Equals(IntradayTime other) => hours == other.hours && minutes == other.minutes;

    public override readonly bool Equals(object? obj) => obj is IntradayTime other && Equals(other);

    public override readonly int GetHashCode() => (hours * 397) ^ minutes;

    public override readonly string ToString() => $"{hours}:{minutes}";

    /// <summary>Two bytes, hours then minutes.</summary>
    public readonly void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)hours);
        writer.Write((byte)minutes);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        hours = reader.ReadByte();
        minutes = reader.ReadByte();
    }

    /// <summary>The forward distance from b to a on the dial.</summary>
    public static IntradayTime operator -(IntradayTime a, IntradayTime b)
    {
        var minutes = a.minutes - b.minutes;
        var borrow = minutes < 0 ? 1 : 0;
        var hours = a.hours - b.hours - borrow;
        return new IntradayTime(hours < 0 ? hours + 24 : hours, minutes + borrow * 60);
    }

    public static IntradayTime operator +(IntradayTime a, IntradayTime b)
    {
        var minutes = a.minutes + b.minutes;
        var carry = minutes >= 60 ? 1 : 0;
        var hours = a.hours + b.hours + carry;
        return new IntradayTime(hours >= 24 ? hours - 24 : hours, minutes - carry * 60);
    }

    public static bool operator ==(IntradayTime a, IntradayTime b) => a.Equals(b);

    public static bool operator !=(IntradayTime a, IntradayTime b) => !a.Equals(b);

    public static bool operator <(IntradayTime a, IntradayTime b) => a.CompareTo(b) < 0;

    public static bool operator >(IntradayTime a, IntradayTime b) => a.CompareTo(b) > 0;

    public static bool operator <=(IntradayTime a, IntradayTime b) => a.CompareTo(b) <= 0;

    public static bool operator >=(IntradayTime a, IntradayTime b) => a.CompareTo(b) >= 0;
}
