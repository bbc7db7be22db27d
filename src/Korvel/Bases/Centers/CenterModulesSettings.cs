/*
 * Holds the data from which a base's modules and mechanics are made, with no logic beyond exposing
 * its three flags. CenterModuleSlots reads and writes the single-module infos through its
 * delegates, while towers are kept in an array of their own. Whether a module exists is expressed
 * in three ways: a config of 0 for some rooms, a flag for the extra sectors, and HasValue for the
 * optional modules.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Records;
using Korvel.Core.Types;

namespace Korvel.Bases.Centers;

/// <summary>The modules and mechanics a base is made of: one blueprint and starting state per module.</summary>
[TypeAlias(TypeAlias.CenterModulesSettings)]
[ReadOnlyComponent]
public sealed class CenterModulesSettings : Component
{
    public CenterType centerType;
    /// <summary>
    /// While this is false the slot table ignores sector2, whatever it holds; the third sector's
    /// flag works the same way for sector3.
    /// </summary>
    public bool _hasSecondSector;
    public bool _hasThirdSector;
    /// <summary>
    /// Separate from the array: filling defenseTowers does not set it.
    /// </summary>
    public bool _hasDefenseTowers;

    public ModuleInfo energy = new();
    public ModuleInfo headquarters = new();
    public ModuleInfo water = new();
    public ModuleInfo kitchen = new();
    public ModuleInfo checkpoint = new();
    public ModuleInfo shelter = new();
    public ModuleInfo office = new();
    public ModuleInfo storeroom = new();
    public ModuleInfo dining = new();
    public ModuleInfo infirmary = new();
    public ModuleInfo arsenal = new();
    public ModuleInfo paradeGround = new();
    public ModuleInfo hangar = new();
    public ModuleInfo sentinelPost = new();
    public ModuleInfo sector = new();
    public ModuleInfo sector2 = new();
    public ModuleInfo sector3 = new();
    public OptionalSerialized<ModuleInfo> diving = new();
    public OptionalSerialized<ModuleInfo> zombieTraining = new();
    public OptionalSerialized<ModuleInfo> survivalTraining = new();

    /// <summary>One per tower, in the order of the scene's towers.</summary>
    public ModuleInfo[] defenseTowers = [];

    // The blueprint ids of the base's mechanic entities.
    public int recruitGenerator;
    public int recruitNeedsMechanic;
    public int desertionMechanic;
    public int combatMechanic;
    public int missionMapMechanic;
    public int patronMechanic;
    public int buffMechanic;
    public int activeCardsController;

    public override TypeAlias TypeAlias => TypeAlias.CenterModulesSettings;

    public bool HasSecondSector => _hasSecondSector;

    public bool HasThirdSector => _hasThirdSector;

    public bool HasDefenseTowers => _hasDefenseTowers;
}

public sealed class CenterModulesSettingsBuilder : ComponentBuilder<CenterModulesSettings>;
