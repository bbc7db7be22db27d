/*
 * Shows the watched person's task as text, refreshed on a frame interval, and wires four buttons
 * that act on him. Bind adds the handlers once; they read _agent at click time, so they follow
 * whoever OnShow stored last and do nothing after OnHide clears it.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Core.Messaging;
using Korvel.Recruits.Model;
using Korvel.Ui.Screens;
using Stat = Korvel.Agents.Stats.Stat;
using StatValue = Korvel.Agents.Stats.StatValue;

namespace Korvel.Screens.Agents;

/// <summary>
/// A developer's look into the watched person's brain: his task, its priority and his room, with buttons that cut the
/// task short, hurt him, strengthen him or send a recruit off.
/// </summary>
public sealed class AgentTaskCheats : UIElement
{
    public const int RefreshFrames = 121;
    private const float Damage = 10;
    private const float PowerGain = 10;

    public Label? taskText;
    public Button? cancelTaskButton;
    public Button? damageButton;
    public Button? powerButton;
    public Button? desertButton;

    private BaseAgentController? _agent;
    /// <summary>
    /// OnShow can run again for another person; a second binding would make one click act twice.
    /// </summary>
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        Bind();
        // An object of another type leaves null here, which blanks the text and hides the desert
        // button.
        _agent = obj as BaseAgentController;
        desertButton?.SceneObject.SetActive(_agent is RecruitController);
        Write();
        // The text is polled, as nothing here listens for task changes; 121 frames are about two
        // seconds at 60 frames a second.
        FrameStreams.EveryFrames(RefreshFrames).UntilPurge(this).Subscribe(this, static (_, cheats) => cheats.Write());
    }

    protected override void OnHide(TransitionMode mode) => _agent = null;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        cancelTaskButton?.OnClick.Add(this, static cheats => cheats._agent?.Brain?.CurrentTask?.Cancel());
        damageButton?.OnClick.Add(this, static cheats => cheats.Hurt());
        powerButton?.OnClick.Add(this, static cheats =>
            cheats._agent?.ApplyStatsChanges([new StatValue(Stat.Power, PowerGain)])
        );
        desertButton?.OnClick.Add(this, static cheats =>
            (cheats._agent as RecruitController)?.DeserterController?.ForceDesert()
        );
    }

    private void Hurt()
    {
        if (_agent is not { DefenceStats: { } defence } agent)
            return;
        // Health must be read before the damage, because the change raised below carries both the
        // old and the new value.
        var before = agent.GetStat(Stat.CurrentHp);
        defence.ReceiveDamage(Damage, ignoreArmor: true);
        agent.RaiseMultipleStatsChanged([new(Stat.CurrentHp, before, agent.GetStat(Stat.CurrentHp))]);
    }

    private void Write()
    {
        if (taskText is null)
            return;
        if (_agent is not { } agent)
        {
            taskText.Text = "";
            return;
        }
        var task = agent.Brain?.CurrentTask;
        var type = task?.GetType().Name ?? "";
        var status = task?.TaskStatus.ToString();
        // Null arguments format as empty text, so without a task only the labels and the module
        // remain. A task whose status has no text shows its type name again on the last line.
        taskText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Type: {0}\nPriority: {1}\nModule: {2}\n{3}",
            type,
            task?.Priority,
            agent.CurrentModule?.ModuleType,
            string.IsNullOrEmpty(status) ? type : status
        );
    }
}
