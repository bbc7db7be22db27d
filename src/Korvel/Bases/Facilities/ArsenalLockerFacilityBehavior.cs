using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Combat.Weapons;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>
/// The arsenal's locker: a recruit who uses it is armed with its weapon and wears its tier's bonuses until the next
/// combat is over. The weapon stays with the recruit.
/// </summary>
public sealed class ArsenalLockerFacilityBehavior : InteractionFacilityBehaviour
{
    public const string BONUS_FROM_ARSENAL_FACILITY = "bonus_from_arsenal_facility";

    public WeaponConfig? weaponConfig;

    private List<IAgent> _interactionAgents = [];
    private IDisposable? _combatFinishedDis;

    public IReadOnlyList<IAgent> InteractionAgents => _interactionAgents;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        _interactionAgents = [];
    }

    /// <summary>The tier's time, shortened by the game's speed-up and by the recruit's Work, never under a second.</summary>
    public override IStackState Interact(IAgent agent, float time, int index)
    {
        var speedup = Effect<SpeedupArsenalLockerInteraction>()?.Value.Total ?? 0f;
        var work = agent.Stats?.Work.Value.Total ?? 0f;
        var lasts = Math.Max(MinimalInteractionTime, CurrentTierInfo.time * (1 - speedup / 100) - work);
        return base.Interact(agent, lasts, index);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        if (agent.FighterController is { } fighter && agent.StatsEditor is { } editor)
        {
            foreach (var stat in CurrentTierInfo.AgentMeaningfulStatInfos())
                editor.ReplaceStatModifier(stat.stat, ModifierType.Term, stat.current, BONUS_FROM_ARSENAL_FACILITY);
            fighter.Arm(CreateWeapon());
            fighter.EquipWeapon();
            _interactionAgents.Add(agent);
        }
        if (agent is RecruitController recruit)
            Game.MessageBroker?.Publish(new RecruitInteractedWithFacilityMessage(recruit, this));
    }

    public IWeapon CreateWeapon() =>
        new FacilityWeaponDecorator(
            (weaponConfig ?? throw new InvalidOperationException($"{SceneObject.Name} has no weapon.")).CreateWeapon(),
            this
        );

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _combatFinishedDis?.Dispose();
        _combatFinishedDis = Game
            .MessageBroker?.Receive<CombatFinishedMessage>()
            .Subscribe(this, static (_, locker) => locker.OnCombatFinished());
    }

    protected override void OnDisabled()
    {
        _combatFinishedDis?.Dispose();
        _combatFinishedDis = null;
        base.OnDisabled();
    }

    /// <summary>The bonuses were for one fight; the tier read now decides which stats they were on.</summary>
    private void OnCombatFinished()
    {
        var stats = CurrentTierInfo.AgentMeaningfulStatInfos();
        foreach (var agent in _interactionAgents)
        {
            if (!agent.SceneObject.IsAlive() || agent.StatsEditor is not { } editor)
                continue;
            foreach (var stat in stats)
                editor.RemoveStatModifier(stat.stat, BONUS_FROM_ARSENAL_FACILITY);
        }
        _interactionAgents.Clear();
    }
}
