namespace Korvel.Playthroughs.Processes;

/// <summary>
/// Shares test cases out among processes a whole class at a time, so that each class starts and finishes in one
/// process. The classes with the most cases go first, each to the part with the fewest cases so far.
/// </summary>
public static class TestParts
{
    /// <summary>At most <paramref name="count"/> parts, none empty; the first is run by the calling process.</summary>
    public static List<List<T>> Split<T>(IReadOnlyCollection<T> testCases, Func<T, string> className, int count)
    {
        var classes = testCases
            .GroupBy(className)
            .OrderByDescending(group => group.Count())
            .ThenBy(group => group.Key, StringComparer.Ordinal)
            .ToList();
        var parts = new List<List<T>>();
        for (var i = 0; i < Math.Min(count, classes.Count); i++)
            parts.Add([]);
        foreach (var group in classes)
            parts.MinBy(part => part.Count)!.AddRange(group);
        return parts;
    }
}
