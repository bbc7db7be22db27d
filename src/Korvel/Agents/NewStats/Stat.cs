namespace Korvel.Agents.NewStats;

/// <summary>A stat that follows its value provider, clamps what it gets and announces every change.</summary>
public class Stat : IReadOnlyStat, IDisposable
{
    private readonly Subject<StatChange> _onChanged = new();
    private readonly IStatClampPolicy? _clampPolicy;
    private readonly ReactiveProperty<float> _total = new(0);
    private readonly ReactiveProperty<float> _base = new(0);
    private readonly ReactiveProperty<float> _bonus = new(0);
    private StatValue _value;
    private IDisposable? _providerSubscription;

    /// <summary>A stat without a provider yet; a null policy clamps nothing.</summary>
    public Stat(IStatClampPolicy? clampPolicy) => _clampPolicy = clampPolicy ?? new NoClampPolicy();

    /// <summary>A stat that follows <paramref name="valueProvider"/> at once; the policy is kept as given.</summary>
    public Stat(IStatValueProvider valueProvider, IStatClampPolicy? clampPolicy)
    {
        _clampPolicy = clampPolicy;
        ChangeValueProvider(valueProvider);
    }

    public IStatValueProvider? ValueProvider { get; private set; }

    public virtual StatValue Value => _value;

    public virtual Observable<StatChange> OnChanged => _onChanged;

    public virtual ReadOnlyReactiveProperty<float> TotalReactive => _total;

    public virtual ReadOnlyReactiveProperty<float> BaseReactive => _base;

    public virtual ReadOnlyReactiveProperty<float> BonusReactive => _bonus;

    /// <summary>Lets go of the previous provider and follows the new one, starting with the value it holds.</summary>
    public void ChangeValueProvider(IStatValueProvider provider)
    {
        ValueProvider?.Dispose();
        _providerSubscription?.Dispose();
        ValueProvider = provider;
        _providerSubscription = provider.Value.Subscribe(this, static (value, stat) => stat.UpdateValue(value));
    }

    public virtual void Dispose()
    {
        ValueProvider?.Dispose();
        _providerSubscription?.Dispose();
        _providerSubscription = null;
    }

    /// <summary>Runs with the new value stored, before anyone hears of the change.</summary>
    protected virtual void OnBeforeChangeApplied(StatChange change) { }

    private void UpdateValue(StatValue newValue)
    {
        var before = _value;
        _value = _clampPolicy?.Clamp(newValue) ?? newValue;
        var change = new StatChange(before, _value);
        OnBeforeChangeApplied(change);
        _onChanged.OnNext(change);
        _base.Value = _value.Base;
        _bonus.Value = _value.Bonus;
        _total.Value = _value.Total;
    }
}
