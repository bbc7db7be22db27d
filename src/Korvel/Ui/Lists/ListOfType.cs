namespace Korvel.Ui.Lists;

/// <summary>A list of objects that tells its listeners when it changes.</summary>
public abstract class ListOfType : SceneComponent
{
    public event Action? OnChanged;

    public abstract List<T?> GetElements<T>()
        where T : class;

    protected void RaiseChanged() => OnChanged?.Invoke();
}
