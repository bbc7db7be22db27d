namespace Korvel.Ui.Lists;

/// <summary>Hears of every rebuild of a list, from its creation on, also while inactive.</summary>
public abstract class OnListChangedListener<T> : SceneComponent
    where T : class
{
    public ListOfType? _listOfType;

    public abstract void Notify(IReadOnlyList<T?> list);

    protected override void OnCreated()
    {
        if (_listOfType is not null)
            _listOfType.OnChanged += OnListChanged;
    }

    protected override void OnDestroyed()
    {
        if (_listOfType is not null)
            _listOfType.OnChanged -= OnListChanged;
    }

    private void OnListChanged() => Notify(_listOfType!.GetElements<T>());
}
