using System.Runtime.InteropServices;

namespace Korvel.Engine.Scenes;

/// <summary>
/// Searches of lists of scene things by reference. A list's own search asks each entry whether it equals the one
/// sought, which reads every entry's object: in a list of hundreds, such as a pool's parked objects or a crowd's
/// panels, taking one out would then read them all.
/// </summary>
internal static class ByReference
{
    public static int IndexOf<T>(ReadOnlySpan<T> items, T item)
        where T : class
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The item's index, looked for first at <paramref name="near"/> and below it, where an item added at that index
    /// is found after its earlier neighbours have left, then above it.
    /// </summary>
    public static int IndexNear<T>(ReadOnlySpan<T> items, T item, int near)
        where T : class
    {
        var start = Math.Min(near, items.Length - 1);
        for (var i = start; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        for (var i = Math.Max(start + 1, 0); i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

    /// <summary>Takes the item out, keeping the order of the rest; false when it was not there.</summary>
    public static bool Remove<T>(List<T> items, T item)
        where T : class => RemoveNear(items, item, near: 0);

    /// <summary>Takes the item out as <see cref="Remove{T}"/>, looking for it as <see cref="IndexNear{T}"/>.</summary>
    public static bool RemoveNear<T>(List<T> items, T item, int near)
        where T : class
    {
        if (IndexNear<T>(CollectionsMarshal.AsSpan(items), item, near) is not (>= 0 and var at))
            return false;
        items.RemoveAt(at);
        return true;
    }
}
