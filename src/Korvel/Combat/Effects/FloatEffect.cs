namespace Korvel.Combat.Effects;

/// <summary>The effects that the active effects sum: each carries one float.</summary>
public abstract class FloatEffect(float value) : Effect<float>(value)
{
    public void Accept(IEffectVisitor visitor) => visitor.Visit(this);
}

/// <summary>Consumers apply a total t as base × (1 + t / 100).</summary>
public abstract class PercentIncreaseFloatEffect(float value) : FloatEffect(value)
{
    public override string GetValueString() => "+" + base.GetValueString() + "%";
}

/// <summary>Consumers apply a total t as base × (1 − t / 100).</summary>
public abstract class PercentDecreaseFloatEffect(float value) : FloatEffect(value)
{
    public override string GetValueString() => "-" + base.GetValueString() + "%";
}

/// <summary>Consumers add a total t to their base, or take t itself as an amount.</summary>
public abstract class FlatIncreaseFloatEffect(float value) : FloatEffect(value)
{
    public override string GetValueString() => "+" + base.GetValueString();
}
