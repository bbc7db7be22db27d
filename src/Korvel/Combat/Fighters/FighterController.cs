/*
 * Keeps a fighter's weapon, stat bonuses and target in step, and turns a clip event into damage.
 * Initialize must run before the stats are used, because it finds the agent that Stats and Editor
 * read. Arm then writes the weapon's figures into the agent's stats, and Range, Accuracy and the
 * damage dealt come from those totals rather than from the weapon. PrepareToCombat subscribes to
 * the clip events, SetTarget names the victim, and each "Damage" event checks weapon, target and
 * distance again before it hits. ExitCombat and Disable undo this, to different degrees.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Effects;
using Korvel.Combat.Weapons;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Registry;

namespace Korvel.Combat.Fighters;

/// <summary>
/// An agent's ability to fight: its weapon and the stat bonuses that come with it, its hit and dodge chances, its
/// target, and the damage it deals when the attack clip reaches its "Damage" moment.
/// </summary>
[TypeAlias(TypeAlias.FightingController)]
public sealed class FighterController : EntityController, IAttackerController
{
    public const float FISTS_RANGE = 1.0f;
    public const float FISTS_AREA = 0;
    public const float FISTS_ATTACK_TIME = 0;
    /// <summary>
    /// The source key shared by adding and removing: the weapon's modifiers are found again by it,
    /// apart from bonuses of other origin.
    /// </summary>
    public const string BONUS_FROM_EQUIPPED_WEAPON = "bonus_from_equipped_weapon";
    public const string ANIMATION_CALLBACK_DEAL_DAMAGE = "Damage";

    /// <summary>
    /// Must list the same stats that AddWeaponStatsBonuses writes; one missing here would keep its
    /// bonus after the weapon is gone.
    /// </summary>
    private static readonly Stat[] WeaponStats = [Stat.Perception, Stat.AttackTime, Stat.Area, Stat.Range, Stat.Power];

    private readonly Subject<IWeapon> onArmed = new();
    private IAgent _agent = null!;
    private IAgent? _target;
    private AgentCombatSettings? _settings;
    private IDisposable? _fireSub;
    /// <summary>
    /// The stream _fireSub listens to, kept only to be compared by reference in PrepareToCombat.
    /// </summary>
    private Observable<string>? _fireSource;
    private IActiveEffectsController? _effectsController;

    public override TypeAlias TypeAlias => TypeAlias.FightingController;

    public bool IsFighter => true;

    public IDefenceController? DefenceController { get; private set; }

    public IWeapon? Weapon { get; private set; }

    public Observable<IWeapon> OnArmed => onArmed;

    /// <summary>Hit chance as a fraction; it may exceed 1.</summary>
    public float Accuracy { get; private set; }

    /// <summary>Taken off an attacker's hit chance; the enemy aiming makes it negative on a marked enemy.</summary>
    public float DodgeChance { get; set; }

    public IAgent? Target => _target;

    public bool IsArmed => Weapon is not null;

    public bool IsWeaponVisible => Weapon is { IsEquipped: true };

    public bool IsWeaponAlwaysEquipped => _settings?.weaponAlwaysEquipped ?? false;

    public AgentCombatSettings? Settings => _settings;

    /// <summary>
    /// Squared, so it compares with a squared distance: a range of 10 gives 100.
    /// </summary>
    public float SqrRange => Range() * Range();

    /// <summary>
    /// A fifth beyond the attack range: a range of 10 gives 12, and 144 when squared below.
    /// </summary>
    public float LostTargetDistance => Range() * 1.2f;

    public float SqrLostTargetDistance => LostTargetDistance * LostTargetDistance;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent(TypeAlias.AgentCombatSettings) as AgentCombatSettings;
        _effectsController = ServicesRegistry.Get<IActiveEffectsController>();
    }

    public override Task<bool> Initialize()
    {
        _agent = (IAgent)EntityBindingsUtility.MainController(Entity)!;
        DefenceController = _agent.DefenceStats;
        if (_settings is { armMode: ArmMode.AlwaysArmed } settings)
        {
            // Checked before arming, so an always armed agent without a weapon fails here and not
            // later in a fight.
            if (settings.weaponConfig is not { } config)
                throw new InvalidOperationException(
                    $"{_agent} is always armed, but its combat settings name no weapon."
                );
            Arm(config.CreateWeapon());
            // Comes after Arm, since EquipWeapon does nothing while Weapon is null.
            if (settings.weaponAlwaysEquipped)
                EquipWeapon();
        }
        return base.Initialize();
    }

    public void Arm(IWeapon weapon)
    {
        // Only a weapon in the hand has to be hidden first. One that is not shown is simply
        // replaced, and its modifiers are overwritten under the same key.
        if (IsWeaponVisible)
            Disarm();
        Weapon = weapon;
        AddWeaponStatsBonuses(weapon);
        // Read after the bonuses are in, because the weapon's own perception counts towards the
        // hit chance.
        Accuracy = StatUtility.Accuracy(Stats.Perception.Value.Total);
        // Comes last, so listeners find the weapon, its bonuses and the accuracy already set.
        onArmed.OnNext(weapon);
    }

    public void Disarm()
    {
        if (Weapon is null)
            return;
        RemoveWeaponStatsBonuses();
        // Hiding goes through Weapon, so it has to happen before the field is cleared.
        HideWeapon();
        Weapon = null;
    }

    public void EquipWeapon() => Weapon?.Equip(_agent);

    public void HideWeapon() => Weapon?.Hide(_agent);

    public void AddWeaponStatsBonuses(IWeapon weapon)
    {
        var editor = Editor;
        editor.ReplaceStatModifier(Stat.Perception, ModifierType.Term, weapon.Perception, BONUS_FROM_EQUIPPED_WEAPON);
        editor.ReplaceStatModifier(Stat.AttackTime, ModifierType.Term, weapon.AttackTime, BONUS_FROM_EQUIPPED_WEAPON);
        editor.ReplaceStatModifier(Stat.Area, ModifierType.Term, weapon.Area, BONUS_FROM_EQUIPPED_WEAPON);
        editor.ReplaceStatModifier(Stat.Range, ModifierType.Term, weapon.AttackRange, BONUS_FROM_EQUIPPED_WEAPON);
        // Power alone is scaled: a weapon of 40 with a factor of 1.25 adds 50. The factor is read
        // at this moment, so a later change of the effect counts only when the bonuses are written
        // again.
        editor.ReplaceStatModifier(
            Stat.Power,
            ModifierType.Term,
            weapon.Power * PowerFactor(),
            BONUS_FROM_EQUIPPED_WEAPON
        );
    }

    public void RemoveWeaponStatsBonuses()
    {
        var editor = Editor;
        foreach (var stat in WeaponStats)
            editor.RemoveStatModifier(stat, BONUS_FROM_EQUIPPED_WEAPON);
    }

    public void PrepareToCombat()
    {
        if (_agent.DisabledAndStagedForDestroy)
            return;
        // Drops the target of an earlier fight even when no receiver is found below.
        ClearTarget();
        if (AgentAnimationEvents.Receiver(_agent) is not { } receiver)
            return;
        // Once per stream: a body that was switched off since (knocked out and hidden, say) has a new one.
        var events = receiver.OnCallback();
        if (_fireSub is not null && ReferenceEquals(events, _fireSource))
            return;
        // The old subscription goes first, so that one "Damage" event cannot strike twice.
        _fireSub?.Dispose();
        _fireSource = events;
        _fireSub = events
            .Where(static context => context == ANIMATION_CALLBACK_DEAL_DAMAGE)
            .Subscribe(this, static (_, fighter) => fighter.OnAnimationDealDamageCallback());
    }

    public void ExitCombat()
    {
        // Missing settings also match this branch, so a fighter without them gives up its weapon
        // like one that runs to the arsenal.
        if (_settings is not { armMode: ArmMode.AlwaysArmed } settings)
            Disarm();
        else if (!settings.weaponAlwaysEquipped)
            HideWeapon();
    }

    public void SetTarget(IAgent target)
    {
        _target = target;
        target.DefenceStats?.SetAttacker(_agent);
        // The target's defence has learnt of its attacker by now; the weapon is aimed only if
        // there is one and the target has a transform.
        if (Weapon is { } weapon && target.SceneTransform is { } transform)
            weapon.SetTarget(transform);
    }

    public void ClearTarget() => _target = null;

    public float Range() => Stats.Range.Value.Total;

    public float PowerWithWeapon(IWeapon? weapon) => Stats.Power.Value.Total + (weapon?.Power ?? 0);

    public float PerceptionWithWeapon(IWeapon? weapon) => Stats.Perception.Value.Total + (weapon?.Perception ?? 0);

    public float AttackTimeWithWeapon(IWeapon? weapon) => Stats.AttackTime.Value.Total + (weapon?.AttackTime ?? 0);

    /// <summary>
    /// The weapon's range stands alone and is not added to the stat, unlike in the methods above;
    /// without a weapon it is 1.
    /// </summary>
    public float RangeWithWeapon(IWeapon? weapon) => weapon?.AttackRange ?? 1;

    public override void Disable()
    {
        // Disarm needs the agent's stats editor, and before Initialize there is no agent.
        if (_agent is not null)
            Disarm();
        _fireSub?.Dispose();
        // Cleared so that the next PrepareToCombat subscribes again, even if the stream is the
        // same one.
        _fireSub = null;
        base.Disable();
    }

    /// <summary>Run on each "Damage" clip event; whether the shot missed was settled when the attack began.</summary>
    public void OnAnimationDealDamageCallback()
    {
        if (Weapon is not { } weapon)
            return;
        // Time passes between the start of the attack and this event, so the target may have been
        // cleared or become unable to fight.
        if (_target is not { } target || target.DefenceStats is not { } defence || !defence.IsAbleToFight.CurrentValue)
            return;
        var from = _agent.SceneTransform?.Position ?? _agent.NavigationPosition;
        var to = target.SceneTransform?.Position ?? target.NavigationPosition;
        // Measured again at the moment of the hit: a target that has moved out of range takes
        // nothing, one exactly at the range is still hit.
        if (Vector3.Distance(from, to) > Range())
            return;
        // The total already holds the weapon's scaled power from AddWeaponStatsBonuses.
        weapon.Damage(target, Stats.Power.Value.Total);
    }

    /// <summary>
    /// Turns the percentage effect into a multiplier for recruits, so 25 gives 1.25; other agents,
    /// or a game without the effects service, get 1.
    /// </summary>
    private float PowerFactor()
    {
        if (_agent.AgentType != AgentType.Recruit || _effectsController is not { } effects)
            return 1;
        return 1 + effects.GetEffect<RecruitsWeaponsDamageIncreasePercent>().Value.Total / 100;
    }

    private IReadOnlyAgentStats Stats =>
        _agent.Stats ?? throw new InvalidOperationException($"{_agent} has no stats to fight with.");

    private IAgentStatsEditor Editor =>
        _agent.StatsEditor ?? throw new InvalidOperationException($"{_agent} has no stats to arm.");
}
