using System.Globalization;

namespace Korvel.Combat.Effects;

/// <summary>A global modifier that producers add to the active effects and consumers read by class.</summary>
public abstract class Effect;

/// <summary>An effect that carries one value, fixed when it is made.</summary>
public abstract class Effect<T>(T value) : Effect
    where T : IFormattable
{
    private readonly T _value = value;

    public T GetValue() => _value;

    /// <summary>The value in the general number format: 15 gives 15, 2.5 gives 2.5.</summary>
    public virtual string GetValueString() => _value.ToString(null, CultureInfo.InvariantCulture);
}
