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

    /// <summary>Takes the item out, keeping the order of the rest; false when it was not there.</summary>
    public static bool Remove<T>(List<T> items, T item)
        where T : class
    {
        if (IndexOf<T>(CollectionsMarshal.AsSpan(items), item) is not (>= 0 and var at))
            return false;
        items.RemoveAt(at);
        return true;
    }
}
