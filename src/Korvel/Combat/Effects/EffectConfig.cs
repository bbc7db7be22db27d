using Korvel.Services.Registry;

namespace Korvel.Combat.Effects;

/// <summary>An authored permanent bonus: its kind and its number, granted when a manager is unlocked.</summary>
public abstract class EffectConfig : AuthoredAsset
{
    /// <summary>The number that screens show for this bonus.</summary>
    public abstract float Value { get; }

    public abstract FloatEffect? CreateEffect();

    /// <summary>Adds a new effect each call, so a config applied twice counts twice; nothing takes it out again.</summary>
    public virtual void Apply()
    {
        if (CreateEffect() is not { } effect)
            return;
        var effects = ServicesRegistry.Get<IActiveEffectsController>()
            ?? throw new InvalidOperationException("No game is running, so no effect can be applied.");
        effects.AddEffect(effect);
    }
}

/// <summary>A config whose bonus is one authored number.</summary>
public abstract class ValueEffectConfig : EffectConfig
{
    public float _value;

    public override float Value => _value;
}
