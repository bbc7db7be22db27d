namespace Korvel.Ui.Displayables;

/// <summary>At most one object of each exact class.</summary>
public class TypeToObjectDictionary<T>
    where T : class
{
    private readonly Dictionary<Type, T> _elements = [];

    /// <summary>A second object of a class already held, or none, is a fault of whoever builds the record.</summary>
    public void Add(T element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _elements.Add(element.GetType(), element);
    }

    public void Add(params T[] elements)
    {
        foreach (var element in elements)
            Add(element);
    }

    public TE? GetElement<TE>()
        where TE : class => _elements.GetValueOrDefault(typeof(TE)) as TE;
}
