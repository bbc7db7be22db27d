/*
 * Pairs each mechanic's type with its settings from RecruitsBalance, so tuning happens there and
 * this code only binds the two under a fixed name.
 */
using Korvel.Content.Balance;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Needs;

namespace Korvel.Content.Recruits;

/// <summary>The base-wide recruit mechanics each base makes on its first load.</summary>
public static class RecruitMechanicBlueprints
{
    public const string NeedsMechanicName = "RecruitNeedsMechanic";

    public const string DesertionMechanicName = "DesertionMechanic";

    /// <summary>
    /// Builds new blueprints on every call. A mechanic added to this class must be listed here too,
    /// or callers of this method will not get it.
    /// </summary>
    public static IEnumerable<EntityBuilder> All() => [NeedsMechanic(), DesertionMechanic()];

    /// <summary>
    /// The type alias and the settings builder belong together: the alias names the mechanic, and
    /// the settings are the ones made for it.
    /// </summary>
    public static EntityBuilder DesertionMechanic() =>
        new()
        {
            Name = DesertionMechanicName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.DesertionMechanic) },
                new DesertionMechanicSettingsBuilder { component = RecruitsBalance.Desertion() },
            ],
        };

    public static EntityBuilder NeedsMechanic() =>
        new()
        {
            Name = NeedsMechanicName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.RecruitNeedsMechanic) },
                new RecruitNeedsMechanicSettingsBuilder { component = RecruitsBalance.NeedsClock() },
            ],
        };
}
