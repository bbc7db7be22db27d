using System.Globalization;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Numbers;

/// <summary>
/// An amount too large for an int: base × 1000^grade. Arithmetic keeps the base between 1 and 1000 (below 1 only at
/// <see cref="NumberGrade.Units"/>); a base that is no longer finite is left as it is.
/// </summary>
[TypeAlias(TypeAlias.BigNumber)]
public struct BigNumber : IComparable<BigNumber>, IEquatable<BigNumber>, IBinarySerializable
{
    public const float Max = 1000.0f;
    public const float Min = 1.0f;
    public const float GradesStep = 0.001f;

    public static readonly BigNumber Zero = new(0, NumberGrade.Units);
    public static readonly BigNumber Invalid = new(-1, NumberGrade.Units);

    /// <summary>The first value that no longer fits a signed 32-bit int.</summary>
    public static readonly BigNumber MaxInt = new(2147483648.0f, NumberGrade.Units);

    public float @base;
    public NumberGrade grade;

    /// <summary>Stores both as given, without normalising.</summary>
    public BigNumber(float @base, NumberGrade grade)
    {
        this.@base = @base;
        this.grade = grade;
    }

    public readonly TypeAlias TypeAlias => TypeAlias.BigNumber;

    public static implicit operator BigNumber(float value) => Normalize(new BigNumber(value, NumberGrade.Units));

    public static explicit operator float(BigNumber number) => number.@base * Power(number.grade);

    public static BigNumber operator -(BigNumber number) => new(-number.@base, number.grade);

    public static BigNumber operator +(BigNumber left, BigNumber right)
    {
        var (bigger, smaller) = left.grade >= right.grade ? (left, right) : (right, left);
        var sum = bigger.@base + smaller.@base * GradeMultiplier(bigger, smaller);
        return Normalize(new BigNumber(sum, bigger.grade));
    }

    public static BigNumber operator -(BigNumber left, BigNumber right) => left + -right;

    public static BigNumber operator *(BigNumber left, BigNumber right) =>
        Normalize(new BigNumber(left.@base * right.@base, left.grade + (int)right.grade));

    /// <summary>The grade of a quotient never goes below <see cref="NumberGrade.Units"/>.</summary>
    public static BigNumber operator /(BigNumber left, BigNumber right) =>
        Normalize(
            new BigNumber(left.@base / right.@base, (NumberGrade)Math.Max(0, (int)left.grade - (int)right.grade))
        );

    public static bool operator <(BigNumber left, BigNumber right) => left.CompareTo(right) < 0;

    public static bool operator >(BigNumber left, BigNumber right) => left.CompareTo(right) > 0;

    public static bool operator <=(BigNumber left, BigNumber right) => left.CompareTo(right) <= 0;

    public static bool operator >=(BigNumber left, BigNumber right) => left.CompareTo(right) >= 0;

    public static bool operator ==(BigNumber left, BigNumber right) => left.CompareTo(right) == 0;

    public static bool operator !=(BigNumber left, BigNumber right) => left.CompareTo(right) != 0;

    /// <summary>What part of <paramref name="smaller"/>'s base counts at <paramref name="bigger"/>'s grade.</summary>
    public static float GradeMultiplier(BigNumber bigger, BigNumber smaller) =>
        (bigger.grade - smaller.grade) switch
        {
            0 => 1f,
            1 => GradesStep,
            2 => GradesStep * GradesStep,
            _ => 0f,
        };

    /// <summary>
    /// By value, after normalising both. A NaN base is the smallest; the sign decides before the grade, and of two
    /// negative numbers the one of the higher grade is the smaller.
    /// </summary>
    public readonly int CompareTo(BigNumber other)
    {
        var left = Normalize(this);
        var right = Normalize(other);
        if (float.IsNaN(left.@base) || float.IsNaN(right.@base))
            return float.IsNaN(left.@base).CompareTo(float.IsNaN(right.@base)) * -1;
        if (float.IsInfinity(left.@base) || float.IsInfinity(right.@base))
            return left.@base.CompareTo(right.@base);
        var sign = Math.Sign(left.@base);
        if (sign != Math.Sign(right.@base))
            return sign.CompareTo(Math.Sign(right.@base));
        if (left.grade != right.grade)
            return sign * left.grade.CompareTo(right.grade);
        return left.@base.CompareTo(right.@base);
    }

    /// <summary>True only for the same stored base and grade: 1 thousand does not equal 1000 units here.</summary>
    public readonly bool Equals(BigNumber other) => grade == other.grade && @base.Equals(other.@base);

    /// <summary>By value, as the operators compare.</summary>
    public override readonly bool Equals(object? obj) => obj is BigNumber other && CompareTo(other) == 0;

    public override readonly int GetHashCode() => unchecked((int)grade ^ (@base.GetHashCode() * 397));

    /// <summary>The value rounded half to even; 0 for a value that no int holds or that is not finite.</summary>
    public readonly int AsInt()
    {
        var rounded = MathF.Round(@base * Power(grade), MidpointRounding.ToEven);
        return float.IsFinite(rounded) && rounded >= int.MinValue && rounded < MaxInt.@base ? (int)rounded : 0;
    }

    /// <summary>Units with two decimals, thousands written out whole, larger grades as base and suffix ("12.5 M").</summary>
    public override readonly string ToString() =>
        grade switch
        {
            NumberGrade.Units => @base.ToString("0.00", CultureInfo.InvariantCulture),
            NumberGrade.Thousands => (@base * 1000f).ToString("F0", CultureInfo.InvariantCulture),
            _ => string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                @base.ToString("#.###", CultureInfo.InvariantCulture),
                (NumberGradeShort)grade
            ),
        };

    public readonly string ShortName() => ToString();

    public readonly void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(@base);
        writer.Write((int)grade);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        @base = reader.ReadSingle();
        grade = (NumberGrade)reader.ReadInt32();
    }

    private static BigNumber Normalize(BigNumber number)
    {
        var value = number.@base;
        var power = (int)number.grade;
        // A base past the float range would never shrink below 1000; it stays as it is.
        if (!float.IsFinite(value))
            return number;
        if (MathF.Abs(value) >= Max)
        {
            while (MathF.Abs(value) >= Max)
            {
                value *= GradesStep;
                power++;
            }
        }
        else if (power >= 1 && MathF.Abs(value) < Min)
        {
            while (power > 0 && MathF.Abs(value) < Min)
            {
                value /= GradesStep;
                power--;
            }
        }
        return new BigNumber(value, (NumberGrade)power);
    }

    private static float Power(NumberGrade grade)
    {
        var power = 1f;
        for (var i = 0; i < (int)grade; i++)
            power *= 1000f;
        return power;
    }
}
