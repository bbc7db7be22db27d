namespace Korvel.Ui.Displayables;

/// <summary>
/// Picks one kind of content out of each record it receives and publishes it, or none when the record lacks it, on
/// its own reference for the widgets below.
/// </summary>
public class CollectionToSingleAdapter<TCollection, TBase, TContent> : RequestedHandler<TCollection>
    where TCollection : TypeToObjectDictionary<TBase>
    where TBase : class
    where TContent : class, TBase
{
    public ReactiveReference<TContent>? _reactiveReference;

    protected override void OnValueSetNotNull(TCollection value)
    {
        base.OnValueSetNotNull(value);
        _reactiveReference?.Set(value.GetElement<TContent>());
    }
}
