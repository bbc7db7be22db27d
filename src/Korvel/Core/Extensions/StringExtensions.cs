namespace Korvel.Core.Extensions;

public static class StringExtensions
{
    private static readonly string[] stringsFrom00To59 = [.. Enumerable.Range(0, 60).Select(i => i.ToString("00"))];

    /// <summary>"00" to "59" without formatting, for clocks redrawn every frame.</summary>
    public static string StringsFrom00To59(int index) => stringsFrom00To59[index];

    /// <summary>The text before the first occurrence, or the whole text.</summary>
    public static string SubstringBefore(this string source, char character) =>
        source.IndexOf(character) is var at and >= 0 ? source[..at] : source;

    /// <summary>The text after the last occurrence, or the whole text.</summary>
    public static string SubstringAfter(this string source, char character) =>
        source.LastIndexOf(character) is var at and >= 0 ? source[(at + 1)..] : source;

    /// <summary>
    /// The element with the smallest value; ties keep the earliest. Only values below the largest finite float count.
    /// </summary>
    public static T? SelectMin<T>(this IEnumerable<T> sequence, Func<T, float> filter)
    {
        var best = default(T);
        var bestValue = float.MaxValue;
        foreach (var element in sequence)
        {
            var value = filter(element);
            if (value < bestValue)
                (best, bestValue) = (element, value);
        }
        return best;
    }
}
