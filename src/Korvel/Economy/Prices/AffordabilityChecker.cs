namespace Korvel.Economy.Prices;

/// <summary>Owns a price's live "can pay" flag; disposing it ends whatever the flag follows.</summary>
public abstract class AffordabilityChecker(double price) : IDisposable
{
    protected readonly ReactiveProperty<bool> IsAffordableInternal = new(false);

    public double Price { get; } = price;

    public ReadOnlyReactiveProperty<bool> IsAffordable => IsAffordableInternal;

    public virtual void Dispose()
    {
        IsAffordableInternal.Dispose();
        OnDisposed();
    }

    protected virtual void OnDisposed() { }
}

/// <summary>A flag set once and never changed.</summary>
public sealed class StaticAffordabilityChecker : AffordabilityChecker
{
    public StaticAffordabilityChecker(bool value)
        : base(0) => IsAffordableInternal.Value = value;
}
