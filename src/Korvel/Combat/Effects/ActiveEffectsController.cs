using Korvel.Agents.NewStats;

namespace Korvel.Combat.Effects;

/// <summary>Sums the effects by their concrete class. Made empty with every game; nothing of it is saved.</summary>
public class ActiveEffectsController : IActiveEffectsController
{
    private readonly Dictionary<Type, EffectStat> _effectStats = [];

    public virtual IReadOnlyStat GetEffect<T>()
        where T : FloatEffect => GetOrCreate(typeof(T));

    public virtual void AddEffect(FloatEffect effect) => GetOrCreate(effect.GetType()).EffectValueProvider.Add(effect);

    public virtual void RemoveEffect(FloatEffect effect)
    {
        if (_effectStats.TryGetValue(effect.GetType(), out var stat))
            stat.EffectValueProvider.Remove(effect);
    }

    private EffectStat GetOrCreate(Type key)
    {
        if (!_effectStats.TryGetValue(key, out var stat))
            _effectStats[key] = stat = new EffectStat(new EffectValueProvider());
        return stat;
    }

    /// <summary>The total of one effect class, never clamped.</summary>
    public sealed class EffectStat(EffectValueProvider provider) : Stat(provider, new NoClampPolicy())
    {
        public EffectValueProvider EffectValueProvider { get; } = provider;
    }

    /// <summary>The effects of one class in the order they were added, summed into the bonus.</summary>
    public sealed class EffectValueProvider : IStatValueProvider
    {
        private readonly List<FloatEffect> _terms = [];
        private readonly ReactiveProperty<StatValue> _value = new(new StatValue(0, 0));

        public ReadOnlyReactiveProperty<StatValue> Value => _value;

        public void Add(FloatEffect effect)
        {
            _terms.Add(effect);
            Recompute();
        }

        public void Remove(FloatEffect effect)
        {
            // By identity: another effect of equal value is a different grant.
            var index = _terms.FindIndex(term => ReferenceEquals(term, effect));
            if (index < 0)
                return;
            _terms.RemoveAt(index);
            Recompute();
        }

        public void Dispose() => _terms.Clear();

        private void Recompute()
        {
            var sum = 0f;
            foreach (var term in _terms)
                sum += term.GetValue();
            _value.Value = new StatValue(0, sum);
        }
    }
}
