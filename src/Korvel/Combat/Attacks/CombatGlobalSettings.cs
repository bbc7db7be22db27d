/*
 * Keeps the tuning of a base's attacks as a component that CombatController reads from its entity
 * and hands to the starter, while CombatInstance takes from it the pool of enemies that each wave
 * is bought from.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Attacks;

/// <summary>When a base is attacked and by whom. Times are real minutes.</summary>
[TypeAlias(TypeAlias.CombatGlobalSettings)]
[ReadOnlyComponent]
public sealed class CombatGlobalSettings : Component
{
    public float _firstTimeCombatCooldown = 10;
    public float _minimalCombatCooldown = 10;
    public float _maximumCombatCooldown = 30;
    public float _minimalCombatCooldownOffline = 10;
    public float _maximumCombatCooldownOffline = 30;
    public float _attackShiftIfCombatNotPossible = 5;
    public float _minimalTimeTillCombatAfterLoad = 1;

    /// <summary>0 shows no alert at all.</summary>
    public float _alertTime = 2;

    /// <summary>
    /// Needs at least one entry, as BuyWave throws on an empty list. Each entry needs a danger
    /// above 0, its price in the wave's budget: BuyWave throws when it draws one without.
    /// </summary>
    public List<EnemyInfo> enemies = [];

    public override TypeAlias TypeAlias => TypeAlias.CombatGlobalSettings;

    public float FirstTimeCombatCooldown => _firstTimeCombatCooldown;
    public float MinimalCombatCooldown => _minimalCombatCooldown;
    public float MaximumCombatCooldown => _maximumCombatCooldown;
    public float MinimalCombatCooldownOffline => _minimalCombatCooldownOffline;
    public float MaximumCombatCooldownOffline => _maximumCombatCooldownOffline;
    public float AttackShiftIfCombatNotPossible => _attackShiftIfCombatNotPossible;
    public float AlertTime => _alertTime;
    public float MinimalTimeTillCombatAfterLoad => _minimalTimeTillCombatAfterLoad;
}

public sealed class CombatGlobalSettingsBuilder : ComponentBuilder<CombatGlobalSettings>;
