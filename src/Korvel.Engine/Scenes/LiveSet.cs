namespace Korvel.Engine.Scenes;

/// <summary>
/// A set in order of arrival that may change while it is walked. A walk skips what has left, does not reach what
/// arrives after it began, and allocates nothing. A set given room up front grows through none of the sizes below it.
/// </summary>
public sealed class LiveSet<T>(int capacity = 0)
    where T : class
{
    private readonly List<T?> _slots = new(capacity);
    private readonly Dictionary<T, int> _slotOf = new(capacity, ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public bool Add(T item)
    {
        // A full list closes its gaps rather than growing, where an eighth of it has left: a set whose members come
        // and go keeps the room it has, and each closing frees enough for the adds that follow to pay for it.
        if (_slots.Count > 2 * Count + 64 || (_slots.Count == _slots.Capacity && _slots.Count > Count + Count / 8 + 8))
            CloseGaps();
        if (!_slotOf.TryAdd(item, _slots.Count))
            return false;
        _slots.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_slotOf.Remove(item, out var slot))
            return false;
        _slots[slot] = null;
        return true;
    }

    public void Clear()
    {
        _slotOf.Clear();
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_slots).Clear();
        CloseGaps();
    }

    public Enumerator GetEnumerator()
    {
        if (_slots.Count > Count + Count / 4)
            CloseGaps();
        _walks++;
        return new Enumerator(this);
    }

    private void CloseGaps()
    {
        if (_walks > 0)
            return;

        var kept = 0;
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is not { } item)
                continue;
            if (slot != kept)
            {
                _slots[kept] = item;
                _slotOf[item] = kept;
            }
            kept++;
        }
        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    public struct Enumerator(LiveSet<T> set) : IDisposable
    {
        private readonly int _end = set._slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (set._slots[_next++] is not { } item)
                    continue;
                Current = item;
                return true;
            }
            return false;
        }

        /// <summary>The member this many places past the current one, for a walk that brings members near ahead of use.</summary>
        public readonly T? Ahead(int places) => _next - 1 + places < _end ? set._slots[_next - 1 + places] : null;

        public readonly void Dispose() => set._walks--;
    }
}
