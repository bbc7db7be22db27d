using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Agents.NewStats;

/// <summary>Makes the stats of every agent of a game.</summary>
[TypeAlias(TypeAlias.StatsFactoryController)]
public sealed class StatsFactoryController : EntityController
{
    public override TypeAlias TypeAlias => TypeAlias.StatsFactoryController;

    public ModifiableStat CreateStat(IStatClampPolicy? clampPolicy) => new(clampPolicy);

    /// <summary>The current value stays within 0 and the total, and rises with it.</summary>
    public ModifiableStatWithCurrentValue CreateStatWithCurrentValue(IStatClampPolicy? clampPolicy) =>
        new(clampPolicy, new ZeroMaxClampPolicy(), new FavorPlayerScalePolicy());
}
