using Korvel.Agents.Model;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Model;

/// <summary>The roster of one base's recruits, kept up to date from the game's messages while the base is current.</summary>
[TypeAlias(TypeAlias.RecruitFellowship)]
public class RecruitFellowship : EntityController, IActivatable
{
    private readonly ReactiveList<BaseAgentController> _recruits = new();
    private CompositeDisposable? _subscriptions;

    public override TypeAlias TypeAlias => TypeAlias.RecruitFellowship;

    public bool IsActive { get; private set; }

    /// <summary>The live recruits in roster order.</summary>
    public IReadOnlyReactiveList<BaseAgentController> Recruits => _recruits;

    public void Activate()
    {
        IsActive = true;
        _subscriptions?.Dispose();
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        _subscriptions =
        [
            broker.Receive<RecruitGeneratedMessage>().Subscribe(this, static (m, f) => f.OnRecruitAdded(m.Recruit)),
            broker.Receive<AgentRemovedMessage>().Subscribe(this, static (m, f) => f.OnRecruitRemoved(m.Agent)),
            // TODO(combat): AllyDiedInCombatMessage for a listed recruit goes through RecruitDiedHandler.
            broker
                .Receive<RecruitDesertedMessage>()
                .Subscribe(this, static (m, f) => f.OnRecruitGone(m.recruitController)),
            broker
                .Receive<RecruitLeftForMissionMessage>()
                .Subscribe(this, static (m, f) => f.OnRecruitGone(m.recruitController)),
            // TODO(beds): ModuleBuiltMessage of a living room and a bed facility's first tier add their beds.
        ];
        // TODO(beds): InitializeBedBindings: a new binding holding the built beds of the built sectors.
    }

    public void Deactivate()
    {
        IsActive = false;
        _subscriptions?.Dispose();
        _subscriptions = null;
        // The roster is copied: each disabled recruit announces its removal, which the fellowship no longer hears.
        foreach (var recruit in _recruits.ToArray())
            recruit.Disable();
        _recruits.Clear();
    }

    public override void Disable()
    {
        _subscriptions?.Dispose();
        _subscriptions = null;
        base.Disable();
    }

    public void AddInitializedRecruit(BaseAgentController recruit) => _recruits.Add(recruit);

    public List<RecruitController> GetRecruitControllers()
    {
        var list = new List<RecruitController>(_recruits.Count);
        foreach (var agent in _recruits)
            if (agent is RecruitController recruit)
                list.Add(recruit);
        return list;
    }

    public List<RecruitController> GetSettledRecruitControllers()
    {
        var list = new List<RecruitController>(_recruits.Count);
        foreach (var agent in _recruits)
            if (agent is RecruitController { IsSettled: true } recruit)
                list.Add(recruit);
        return list;
    }

    /// <summary>The recruit's onboarding reached the barracks, or it arrived already settled.</summary>
    public void SettleDownRecruit(RecruitController recruit)
    {
        recruit.OnSettledDown();
        // TODO(schedule): hand the recruit to the active phase of the recruits' schedule (OperateNewAgent).
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new RecruitSettledMessage(recruit)
        );
    }

    public static void OnRecruitDisabled(RecruitController recruit) =>
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new AgentRemovedMessage(recruit)
        );

    private void OnRecruitAdded(RecruitController? recruit)
    {
        if (recruit is not null && !_recruits.Contains(recruit))
            _recruits.Add(recruit);
    }

    private void OnRecruitRemoved(IAgent agent)
    {
        if (agent is not BaseAgentController listed || !_recruits.Remove(listed))
            return;
        // TODO(beds): free the recruit's bed.
    }

    private void OnRecruitGone(RecruitController recruit)
    {
        if (!_recruits.Contains(recruit))
            return;
        // TODO(schedule): for a deserter (not for one leaving on a mission), tell the active phase of the recruits'
        // schedule OnAgentRemoved first.
        Game.MessageBroker!.Publish(new AgentRemovedMessage(recruit));
        EntityDisableUtility.DisableAndDestroy(recruit);
    }
}
