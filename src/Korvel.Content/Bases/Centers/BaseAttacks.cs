using Korvel.Combat.Attacks;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Centers;

/// <summary>A base's attacks as a blueprint: when they come, who comes, and how hard they grow.</summary>
public static class BaseAttacks
{
    /// <param name="name">Saves hold its id, so it never changes.</param>
    public static EntityBuilder Blueprint(
        string name,
        CombatGlobalSettings attacks,
        DynamicCombatStrongSettings strength
    ) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CombatController) },
                new CombatGlobalSettingsBuilder { component = attacks },
                new DynamicCombatStrongSettingsBuilder { component = strength },
            ],
        };
}
