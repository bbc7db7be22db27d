using System.Collections.ObjectModel;

namespace Korvel.Engine.Streams;

/// <summary>An item that came to or left a list, and where.</summary>
public readonly record struct ListChange<T>(int Index, T Value);

/// <summary>A list that reports each change after making it: first the item, then the count.</summary>
public interface IReadOnlyReactiveList<T> : IReadOnlyList<T>
{
    Observable<ListChange<T>> Added { get; }
    Observable<ListChange<T>> Removed { get; }

    /// <summary>Clearing reports no single removals.</summary>
    Observable<Unit> Cleared { get; }

    Observable<int> CountChanged { get; }

    /// <summary>The count now, and then every change of it.</summary>
    Observable<int> CountAndChanges { get; }
}

/// <inheritdoc cref="IReadOnlyReactiveList{T}"/>
public sealed class ReactiveList<T>(params IEnumerable<T> items)
    : Collection<T>([.. items]),
        IReadOnlyReactiveList<T>,
        IDisposable,
        IStartsAfresh
{
    private readonly Signal<ListChange<T>> _added = new();
    private readonly Signal<ListChange<T>> _removed = new();
    private readonly Signal<Unit> _cleared = new();
    private readonly Signal<int> _countChanged = new();

    public ReactiveList()
        : this([]) { }

    public Observable<ListChange<T>> Added => _added;
    public Observable<ListChange<T>> Removed => _removed;
    public Observable<Unit> Cleared => _cleared;
    public Observable<int> CountChanged => _countChanged;
    public Observable<int> CountAndChanges => _countChanged.Prepend(() => Count);

    /// <summary>Lets <c>foreach</c> run without allocating.</summary>
    public new List<T>.Enumerator GetEnumerator() => ((List<T>)Items).GetEnumerator();

    /// <summary>Makes room for this many items, so that adding up to them makes nothing.</summary>
    public void EnsureCapacity(int capacity) => ((List<T>)Items).EnsureCapacity(capacity);

    /// <summary>Drops the subscribers and keeps the items.</summary>
    public void Dispose() => Disposable.Dispose(_added, _removed, _cleared, _countChanged);

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _added.OnNext(new(index, item));
        _countChanged.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        _removed.OnNext(new(index, item));
        _countChanged.OnNext(Count);
    }

    protected override void SetItem(int index, T item)
    {
        var replaced = this[index];
        base.SetItem(index, item);
        _removed.OnNext(new(index, replaced));
        _added.OnNext(new(index, item));
    }

    protected override void ClearItems()
    {
        var hadItems = Count > 0;
        base.ClearItems();
        _cleared.OnNext(Unit.Default);
        if (hadItems)
            _countChanged.OnNext(0);
    }
}
