using System.Diagnostics.CodeAnalysis;

namespace Korvel.Playthroughs.Processes;

/// <summary>
/// The test cases of a run, a whole class at a time, for whichever process is free next: each class starts and
/// finishes in one process, and the classes with the most cases come first, so that a long one does not start last.
/// </summary>
public sealed class TestQueue<T>
{
    private readonly Lock _taking = new();
    private readonly Queue<List<T>> _classes;

    public TestQueue(IEnumerable<T> testCases, Func<T, string> className)
    {
        _classes = new(
            testCases
                .GroupBy(className)
                .OrderByDescending(group => group.Count())
                .ThenBy(group => group.Key, StringComparer.Ordinal)
                .Select(group => group.ToList())
        );
        Classes = _classes.Count;
    }

    /// <summary>How many classes it started with.</summary>
    public int Classes { get; }

    public bool TryTake([NotNullWhen(true)] out List<T>? testCases)
    {
        lock (_taking)
            return _classes.TryDequeue(out testCases);
    }
}
