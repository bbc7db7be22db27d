using Korvel.Bases.Facilities;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cooks;

/// <summary>The cooks' hiring terms and what their cooking gives a meal before any kitchen facility adds to it.</summary>
[TypeAlias(TypeAlias.CooksSettings)]
[ReadOnlyComponent]
public sealed class CooksSettings : GuildSettings
{
    public float basicFood;
    public float basicHealth;
    public float basicComfort;

    public override TypeAlias TypeAlias => TypeAlias.CooksSettings;

    /// <summary>A tier that is all zero but for the cooks' food, comfort and health.</summary>
    public FacilityTier BasicFoodEffect =>
        new()
        {
            food = basicFood,
            comfort = basicComfort,
            maxHp = basicHealth,
        };
}

public sealed class CooksSettingsBuilder : ComponentBuilder<CooksSettings>;
