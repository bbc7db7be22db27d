namespace Korvel.Agents.NewStats;

/// <summary>A stat with a modifiable value of its own.</summary>
public sealed class ModifiableStat : Stat, IModifiableStat
{
    private readonly ModifiableStatValueProvider provider = new();

    public ModifiableStat(IStatClampPolicy? clampPolicy)
        : base(clampPolicy) => ChangeValueProvider(provider);

    public IModifiableStatValueProvider ModifiableValue => provider;
}
