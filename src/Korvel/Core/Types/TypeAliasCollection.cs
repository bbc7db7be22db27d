/*
 * Keeps aliases and elements at matching positions, so one binary search serves reads,
 * replacements and insertions. A failed search returns the complement of the insertion point,
 * which the adding methods turn back into a position for the shared insert step. That step grows
 * the arrays when they are full, shifts the tail and raises the size. Derived classes can reach
 * the arrays and must keep both aligned and sorted, or lookups miss entries.
 */
using System.Collections;

namespace Korvel.Core.Types;

/// <summary>
/// A map from alias to element in two parallel arrays sorted by alias. Lookups are a binary search over 16-bit keys,
/// because component reads happen many times a frame. Entries are only added or replaced; nothing removes one alone.
/// </summary>
public class TypeAliasCollection<T> : IEnumerable<KeyValuePair<TypeAlias, T>>
{
    /// <summary>Ascending in positions 0 to size − 1; zero beyond.</summary>
    protected TypeAlias[] typeAliases;

    protected T[] elements;

    protected int size;

    public TypeAliasCollection(int capacity)
    {
        typeAliases = new TypeAlias[capacity];
        elements = new T[capacity];
    }

    public int Count => size;

    public int Capacity
    {
        get => typeAliases.Length;
        set
        {
            // Runs before the arrays are touched, so a refused capacity leaves the collection as
            // it was.
            if (value < size)
                throw new IndexOutOfRangeException($"A capacity of {value} cannot hold {size} entries.");
            if (value <= 0 || value == typeAliases.Length)
                return;
            var aliases = new TypeAlias[value];
            var items = new T[value];
            Array.Copy(typeAliases, aliases, size);
            Array.Copy(elements, items, size);
            (typeAliases, elements) = (aliases, items);
        }
    }

    /// <summary>The element's position, or the complement of where it would be inserted.</summary>
    public int BinarySearch(TypeAlias alias)
    {
        // The result -1 is ~0, so the first entry goes in at position 0.
        if (size == 0)
            return -1;
        int lo = 0,
            hi = size - 1;
        var wanted = (ushort)alias;
        while (lo <= hi)
        {
            var mid = lo + ((hi - lo) >> 1);
            var stored = (ushort)typeAliases[mid];
            if (stored == wanted)
                return mid;
            if (stored < wanted)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        // Here lo is the first position whose alias exceeds the wanted one. With 3, 7, 9 stored, a
        // search for 8 ends with lo = 2 and returns -3, and ~(-3) gives 2 again.
        return ~lo;
    }

    /// <summary>
    /// An absent alias yields the default of T, which for a value type looks like a stored default;
    /// HasElement tells the two apart.
    /// </summary>
    public T? Get(TypeAlias alias)
    {
        var index = BinarySearch(alias);
        return index >= 0 ? elements[index] : default;
    }

    public bool HasElement(TypeAlias alias) => BinarySearch(alias) >= 0;

    /// <summary>Fails with an argument-out-of-range error when the alias is already present.</summary>
    public T Add(TypeAlias alias, T element)
    {
        if (size == typeAliases.Length)
            EnsureCapacity(size + 1);
        // For an alias already present the search gives an index of 0 or more, its complement is
        // negative, and the insert rejects it.
        return InsertAtIndex(alias, element, ~BinarySearch(alias));
    }

    public T AddOrReplace(TypeAlias alias, T element)
    {
        var index = BinarySearch(alias);
        // The position found stays valid if the insert has to grow the arrays, since growing keeps
        // the order.
        if (index < 0)
            return InsertAtIndex(alias, element, ~index);
        elements[index] = element;
        return element;
    }

    /// <summary>Inserts at the complement of a failed <see cref="BinarySearch"/>: the get-or-add pattern.</summary>
    public T InsertAtIndex(TypeAlias alias, T element, int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(position, size);
        if (size == typeAliases.Length)
            EnsureCapacity(size + 1);
        if (position < size)
        {
            // Array.Copy handles overlapping ranges, so the tail moves up one place without
            // overwriting itself.
            Array.Copy(typeAliases, position, typeAliases, position + 1, size - position);
            Array.Copy(elements, position, elements, position + 1, size - position);
        }
        typeAliases[position] = alias;
        elements[position] = element;
        size++;
        return element;
    }

    public void Clear()
    {
        if (size == 0)
            return;
        Array.Clear(typeAliases, 0, size);
        // Drops the references to the elements so they can be collected; the capacity is kept for
        // reuse.
        Array.Clear(elements, 0, size);
        size = 0;
    }

    protected void EnsureCapacity(int minimum)
    {
        if (typeAliases.Length >= minimum)
            return;
        // Doubling is done in long, so it cannot overflow int. Capacity runs 0, 4, 8, 16, and a
        // larger minimum wins over the doubled value.
        var capacity = typeAliases.Length == 0 ? 4L : typeAliases.Length * 2L;
        if (capacity >= 0x7FF00000)
            capacity = 0x7FEFFFFF;
        Capacity = (int)Math.Max(capacity, minimum);
    }

    /// <summary>
    /// A foreach over the collection itself binds to this struct and allocates nothing; going
    /// through the interfaces boxes it.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TypeAlias, T>> IEnumerable<KeyValuePair<TypeAlias, T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The elements alone, in ascending alias order.</summary>
    public ElementEnumerable Elements => new(this);

    /// <summary>Reads the live arrays, so changing the store while iterating is not guarded.</summary>
    public struct Enumerator(TypeAliasCollection<T> store) : IEnumerator<KeyValuePair<TypeAlias, T>>
    {
        private int _index = -1;

        public readonly KeyValuePair<TypeAlias, T> Current => new(store.typeAliases[_index], store.elements[_index]);

        readonly object IEnumerator.Current => Current;

        /// <summary>
        /// Current is valid only after this has returned true. An insertion at or before the
        /// current position shifts the entries up, so the next step returns the same one again.
        /// </summary>
        public bool MoveNext() => ++_index < store.size;

        public readonly void Reset() => throw new NotSupportedException("A store's iterator cannot be restarted.");

        public readonly void Dispose() { }
    }

    public readonly struct ElementEnumerable(TypeAliasCollection<T> store) : IEnumerable<T>
    {
        public ElementEnumerator GetEnumerator() => new(store);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct ElementEnumerator(TypeAliasCollection<T> store) : IEnumerator<T>
    {
        private int _index = -1;

        public readonly T Current => store.elements[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < store.size;

        public readonly void Reset() => throw new NotSupportedException("A store's iterator cannot be restarted.");

        public readonly void Dispose() { }
    }
}
