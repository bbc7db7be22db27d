namespace Korvel.Agents.NewStats;

/// <summary>A stat with a current value and a modifiable value of its own: health.</summary>
public sealed class ModifiableStatWithCurrentValue : StatWithCurrentValue, IModifiableStatWithCurrentValue
{
    private readonly ModifiableStatValueProvider provider = new();

    public ModifiableStatWithCurrentValue(
        IStatClampPolicy? clampPolicy,
        ICurrentValueClampPolicy currentClamp,
        ICurrentValueScalePolicy scalePolicy
    )
        : base(clampPolicy, currentClamp, scalePolicy) => ChangeValueProvider(provider);

    public IModifiableStatValueProvider ModifiableValue => provider;
}
