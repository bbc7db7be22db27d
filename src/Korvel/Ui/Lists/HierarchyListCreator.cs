namespace Korvel.Ui.Lists;

/// <summary>Clones a template once per entry and keeps the clones; a shorter list gives up its last ones.</summary>
public class HierarchyListCreator<T> : ListOfType
    where T : SceneComponent
{
    public T? template;
    public RectTransform? _parent;

    private readonly List<T> _list = [];
    private ReactiveProperty<List<T>>? _listAsReactive;

    /// <summary>The clones; the same list throughout, so changes are told only through <see cref="ListOfType.OnChanged"/>.</summary>
    public ReadOnlyReactiveProperty<List<T>> ElementsList => _listAsReactive ??= new(_list);

    public void SetListCount(int count)
    {
        var source = template
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no template to fill its list with.");
        while (_list.Count < count)
            _list.Add(Cloner.Instantiate(source, _parent?.Transform ?? Transform));
        for (var i = _list.Count - 1; i >= Math.Max(count, 0); i--)
        {
            OnBeforeDestroyed(_list[i]);
            _list[i].SceneObject.Destroy();
            _list.RemoveAt(i);
        }
        _ = ElementsList;
        RaiseChanged();
    }

    public override List<T2?> GetElements<T2>()
        where T2 : class => [.. _list.Select(element => element.Get<T2>())];

    protected virtual void OnBeforeDestroyed(T element) { }

    protected override void OnCreated() => _ = ElementsList;
}

public class IndexedButtonsListCreator : HierarchyListCreator<IndexedButton>;
