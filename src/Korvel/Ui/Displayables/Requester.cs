using Korvel.Ui.Utilities;

namespace Korvel.Ui.Displayables;

/// <summary>Finds, once, the nearest reference of its kind above its own object.</summary>
public abstract class Requester<T> : SceneComponent
{
    private ReadOnlyReactiveProperty<T?>? _requested;

    /// <summary>The bound value; none, with an error logged, when no reference of the kind is above.</summary>
    public ReadOnlyReactiveProperty<T?>? Requested
    {
        get
        {
            if (_requested is not null)
                return _requested;
            RequestInternal();
            if (_requested is null)
                Log.Error(
                    string.Format(
                        "No handler appears to be up the hierarchy for {0} {1}",
                        SceneObject.Name,
                        typeof(T).Name
                    ),
                    this
                );
            return _requested;
        }
    }

    public void EstablishBinding(ReadOnlyReactiveProperty<T?> property) => _requested = property;

    protected virtual void RequestInternal() => ((Requester<T>)this).ChildClick();
}
