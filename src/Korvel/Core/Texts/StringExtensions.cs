using System.Text.RegularExpressions;

namespace Korvel.Core.Texts;

/// <summary>Texts that authoring views and effect labels are made of.</summary>
public static class StringExtensions
{
    private static readonly Regex LowerThenUpper = new("[a-z][A-Z]", RegexOptions.CultureInvariant);

    /// <summary>MaxHealthBonus reads "Max health bonus"; runs of capitals stay as they are.</summary>
    public static string ToSentenceCase(this string str) =>
        LowerThenUpper.Replace(str, match => $"{match.Value[0]} {char.ToLowerInvariant(match.Value[1])}");

    public static string ToPositivePercentDelta(this string source) => "+" + source + "%";

    public static string ToNegativePercentDelta(this string source) => "-" + source + "%";
}
