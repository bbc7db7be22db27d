using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>What the store sells at one opening, in the order it lists them.</summary>
public sealed class StoreContent
{
    private readonly ReactiveProperty<List<StoreElement>> elements;

    public StoreContent(List<StoreElement> elements) => this.elements = new(elements);

    public ReadOnlyReactiveProperty<List<StoreElement>> Elements => elements;

    /// <summary>The elements of kind <typeparamref name="T"/> or derived from it, in list order.</summary>
    public T[] GetElements<T>()
        where T : StoreElement => elements.Value is { } list ? [.. list.OfType<T>()] : [];

    /// <summary>The first element with the id; there must be one.</summary>
    public StoreElement GetElement(StringID stringID)
    {
        foreach (var element in elements.Value)
            if (string.Equals(element.ID, stringID.Content, StringComparison.Ordinal))
                return element;
        throw new InvalidOperationException($"The store has no element '{stringID.Content}'.");
    }
}
