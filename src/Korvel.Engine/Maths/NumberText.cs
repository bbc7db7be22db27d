using System.Globalization;

namespace Korvel.Engine.Maths;

/// <summary>Numbers as the player reads them: invariant, floats to 7 digits, and never "-0".</summary>
public static class NumberText
{
    public static string Of(float value) => Of(value, "G7");

    /// <summary>Rounds the 7 digits that a float really has, so 0.145f in "F2" is "0.15".</summary>
    public static string Of(float value, string format) =>
        MathF.Abs(value) is > 1e-4f and < 1e20f && format is not ['G' or 'g' or 'R' or 'r', ..]
            ? WithoutNegativeZero(((decimal)value).ToString(format, CultureInfo.InvariantCulture))
            : WithoutNegativeZero(value.ToString(format, CultureInfo.InvariantCulture));

    public static string Of(double value, string format = "G15") =>
        WithoutNegativeZero(value.ToString(format, CultureInfo.InvariantCulture));

    public static string Of(long value, string format = "D") => value.ToString(format, CultureInfo.InvariantCulture);

    private static string WithoutNegativeZero(string text) =>
        text.StartsWith("-0", StringComparison.Ordinal) && !text.AsSpan().ContainsAnyInRange('1', '9')
            ? text[1..]
            : text;
}
