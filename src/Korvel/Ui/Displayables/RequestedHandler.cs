/*
 * Links a widget to published content: at start it asks its requester for a property, subscribes,
 * and routes each value to hooks that subclasses override.
 */
namespace Korvel.Ui.Displayables;

/// <summary>Shows the content its requester is bound to, at once and at every change.</summary>
public abstract class RequestedHandler<T> : MonoReactive
{
    public Requester<T>? _requester;

    public T? Requested { get; private set; }

    protected override void OnStarted()
    {
        // With no requester or no bound property, nothing is subscribed and no hook runs.
        if (_requester?.Requested is not { } property)
            return;
        AddSub(property.Subscribe(this, static (value, self) => self.Deliver(value)));
    }

    protected virtual void OnValueSet(T? value) { }

    protected virtual void OnValueSetNotNull(T value) { }

    protected virtual void OnValueSetNull(T? value) { }

    private void Deliver(T? value)
    {
        // Stored first so that the hooks can read it; OnValueSet then runs ahead of the null or
        // non-null hook.
        Requested = value;
        OnValueSet(value);
        if (value is not null)
            OnValueSetNotNull(value);
        else
            OnValueSetNull(value);
    }
}
