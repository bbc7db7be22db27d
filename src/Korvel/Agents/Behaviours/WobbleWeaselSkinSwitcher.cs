/*
 * Turns game events into skin switches that the agent's brain carries out as tasks. Messages and
 * the combat phase call Want, which records the skin, raises the priority to SwitchPriority and
 * asks for a review; GetNextTask then builds a sequence that sets the skin and ends in OnSwitched.
 * That last step lowers the priority to IdlePriority, which NextTaskInfo reports as no task.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Agents.Skins;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Behaviours;

/// <summary>A character in his box while idle and after a fight, and in his human skin in a fight or a sickbed.</summary>
public sealed class WobbleWeaselSkinSwitcher(
    IAgent agent,
    KorvelSkinType boxSkin,
    KorvelSkinType humanSkin,
    bool showEffect,
    WorldEffectInfo? effect
) : CustomAgentBehaviour(agent, showEffect, effect), ITaskSource
{
    public const int SwitchPriority = 99999;
    public const int IdlePriority = 20;

    private readonly KorvelSkinType _firstSkinType = boxSkin;
    private readonly KorvelSkinType _secondSkinType = humanSkin;
    private KorvelSkinType _needSkinType = KorvelSkinType.Default;
    /// <summary>
    /// Starts at the switch priority, so unless an event asks for a skin first, the first task
    /// offered sets KorvelSkinType.Default.
    /// </summary>
    private TaskInfo _currentTaskInfo = TaskInfo.FromPriority(SwitchPriority);

    public KorvelSkinType NeedSkinType => _needSkinType;

    public override void OnAddedToAgent() => _agent.Brain?.AddTaskSource(this);

    public TaskInfo NextTaskInfo(IAgent agent) =>
        _currentTaskInfo.Priority == IdlePriority ? TaskInfo.NoTask() : _currentTaskInfo;

    public AgentTask? GetNextTask(IAgent agent, TaskInfo info)
    {
        // Priority 20 is held back by NextTaskInfo and would throw here, like any value other than
        // 99999.
        if (info.Priority != SwitchPriority)
            throw new ArgumentException($"No skin switch is offered at priority {info.Priority}.", nameof(info));
        return new DynamicAgentSequenceTask(
            SwitchPriority,
            AgentTaskTag.HangAroundTask,
            [new SetKorvelSkinState(_agent, _needSkinType), new ActionState(OnSwitched)]
        );
    }

    public void OnAddedToAgent(IAgent agent)
    {
        _dis.Clear();
        // Follows the combat of the center that is current at this moment, whether or not he
        // fights himself; with no center, just the messages below switch him.
        Game.CurrentCenter?.CombatController?.IsCombatInActivePhase.Subscribe(this, static (active, switcher) =>
            {
                if (active)
                    switcher.Want(switcher._secondSkinType);
            })
            .AddTo(ref _dis);
        if (Game.MessageBroker is not { } broker)
            return;
        broker
            .Receive<CombatFinishedMessage>()
            .Subscribe(this, static (_, switcher) => switcher.Want(switcher._firstSkinType))
            .AddTo(ref _dis);
        broker
            .Receive<HangAroundStartedMessage>()
            .Subscribe(this, static (message, switcher) =>
            {
                if (message.Agent == switcher._agent)
                    switcher.Want(switcher._firstSkinType);
            })
            .AddTo(ref _dis);
        broker
            .Receive<InfirmaryBedOccupyMessage>()
            .Subscribe(this, static (message, switcher) =>
            {
                if (message.Agent == switcher._agent)
                    switcher.Want(switcher._secondSkinType);
            })
            .AddTo(ref _dis);
    }

    public void OnRemovedFromAgent(IAgent agent) { }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }

    private void Want(KorvelSkinType skin)
    {
        // Nothing is asked when he wears the skin already or has none to change.
        if (!TryToChangeSkin(_agent, skin))
            return;
        _needSkinType = skin;
        _currentTaskInfo = TaskInfo.FromPriority(SwitchPriority);
        // Comes last, so the review sees the new skin and priority.
        _agent.Brain?.ReviewTaskSource(this);
    }

    private void OnSwitched()
    {
        // Without this the switch would stay on offer at 99999 and be repeated.
        _currentTaskInfo = TaskInfo.FromPriority(IdlePriority);
        PlayEffect();
    }
}
