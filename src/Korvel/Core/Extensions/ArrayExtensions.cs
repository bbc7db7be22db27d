using System.Collections;

namespace Korvel.Core.Extensions;

/// <summary>
/// Random picks from collections, shuffles and cycling through lists. All draws come from the engine's one random
/// source, shuffles included, so that a seed replays them: integer ranges exclude the top, float ranges include it.
/// </summary>
public static class ArrayExtensions
{
    /// <summary>Fisher-Yates from the end, in place.</summary>
    public static void Shuffle<T>(this T[] array)
    {
        var n = array.Length;
        while (n > 1)
        {
            var k = Rng.Range(0, n);
            n--;
            (array[n], array[k]) = (array[k], array[n]);
        }
    }

    /// <summary>Shuffles the elements from <paramref name="startIndex"/> to <paramref name="finalIndex"/>, both included.</summary>
    public static void Shuffle<T>(this T[] array, int startIndex, int finalIndex)
    {
        for (var i = finalIndex; i > startIndex; i--)
        {
            var k = Rng.Range(startIndex, i + 1);
            (array[i], array[k]) = (array[k], array[i]);
        }
    }

    /// <summary>A uniformly chosen element, or null for no list or an empty one.</summary>
    public static object? RandomElement(IList? list) =>
        list is null || list.Count == 0 ? null : list[Rng.Range(0, list.Count)];

    public static object? RandomElement(Array? array) => RandomElement((IList?)array);

    public static T? RandomTypedElement<T>(this IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T? RandomElement<T>(this IEnumerable<T>? sequence) =>
        sequence is null ? default : RandomTypedElement(sequence as IList<T> ?? [.. sequence]);

    /// <summary>
    /// The first match from a random starting point, wrapping round. Not uniform among the matches: one that follows a
    /// long run of non-matching elements is chosen more often.
    /// </summary>
    public static T? RandomTypedElement<T>(this IList<T> list, Func<T, bool> condition)
    {
        var start = Rng.Range(0, list.Count);
        for (var i = start; i < list.Count; i++)
        {
            if (condition(list[i]))
                return list[i];
        }
        for (var i = 0; i < start; i++)
        {
            if (condition(list[i]))
                return list[i];
        }
        return default;
    }

    /// <summary>Up to that many distinct elements; all of them, in the list's order, when the list has no more.</summary>
    public static T[] ChooseRandomElements<T>(this IList<T>? list, int requiredElementsCount)
    {
        if (list is null)
            return [];

        var copy = list.ToArray();
        if (requiredElementsCount >= copy.Length)
            return copy;

        copy.Shuffle();
        Array.Resize(ref copy, requiredElementsCount);
        return copy;
    }

    /// <summary>
    /// An element with a chance in proportion to its weight. A negative weight anywhere, or no weight at all, gives
    /// default.
    /// </summary>
    public static T? RandomElementByWeight<T>(this IEnumerable<T> sequence, Func<T, float> weightFunction)
    {
        var list = sequence as IList<T> ?? [.. sequence];
        if (list.Count == 0)
            return default;

        var weights = new List<float>(list.Count);
        var sum = 0f;
        foreach (var element in list)
        {
            var weight = weightFunction(element);
            if (weight < 0)
                return default;
            weights.Add(weight);
            sum += weight;
        }
        if (sum <= 0)
            return default;

        var draw = Rng.Range(0f, sum);
        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            total += weights[i];
            if (total >= draw)
                return list[i];
        }
        return default;
    }

    /// <summary>The element after <paramref name="current"/>, wrapping; the first when it is absent or not found.</summary>
    public static T? NextOrFirst<T>(this IList<T>? list, T? current)
    {
        if (list is null || list.Count == 0)
            return default;

        var position = current is null ? -1 : list.IndexOf(current);
        return position < 0 ? list[0] : list[(position + 1) % list.Count];
    }

    /// <summary>The element before <paramref name="current"/>, wrapping; the first when it is absent or not found.</summary>
    public static T? PreviousOrLast<T>(this IList<T>? list, T? current)
    {
        if (list is null || list.Count == 0)
            return default;

        var position = current is null ? -1 : list.IndexOf(current);
        return position switch
        {
            < 0 => list[0],
            0 => list[^1],
            _ => list[position - 1],
        };
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var element in source)
            action(element);
    }

    /// <summary>With each element's position, counted from 0.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        var index = 0;
        foreach (var element in source)
            action(element, index++);
    }
}
