using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Combat.Messages;
using Korvel.Services.Localizations;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>
/// People of one kind looked at: enemies marked as targets in a fight, or others watched through the observing mode.
/// Watching the same person again counts only after someone else, or no one, was watched in between.
/// </summary>
public sealed class AgentObserveProgressTracker : QuestProgressTracker
{
    public const float FOCUS_SPEED = 130f;
    public static readonly Vector3 FOCUS_OFFSET = Vector3.Zero;

    public AgentType agentType = AgentType.Recruit;
    public int _amount = 1;

    public override float RequiredAmount => _amount;

    /// <summary>The base's arrow over the one the pin chose, until someone is watched or the quest stops.</summary>
    private WorldEffect? _marker;

    public bool IsMarking => _marker is not null;

    /// <summary>The placeholders an objective text of this kind may use.</summary>
    public static IEnumerable<TokenHelper> TokenHelpers => [TokenHelper.Amount(0)];

    public override string NameInInspector() => "Кликнуть на X агентов";

    public override IEnumerable<object> GetParsableData() => [agentType.ToString(), TrackerData.Text(_amount)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadEnum(data, 0, ref agentType);
        TrackerData.ReadInt(data, 1, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() => [TokenHelper.Amount(RequiredAmount)];

    public override void OnActivated()
    {
        base.OnActivated();
        if (agentType == AgentType.Enemy)
        {
            AddSubscription(
                Game.MessageBroker!.Receive<AgentAimedMessage>()
                    .Subscribe(this, static (m, t) => t.OnSeen(m.AimedAgent))
            );
            return;
        }
        if (Game.CurrentCenter?.ObservingModeController is { } observing)
            AddSubscription(observing.CurrentlyObserved.Subscribe(this, static (c, t) => t.OnSeen(c?.Agent)));
    }

    public override void FocusFocusPoint()
    {
        var candidates = agentType switch
        {
            AgentType.Enemy => PenetratedEnemies(),
            AgentType.Recruit => ObservableRecruits(),
            _ => [],
        };
        if (candidates.Count == 0)
            return;
        var chosen = candidates[Rng.Range(0, candidates.Count)];
        chosen.FocusOnAgent(FOCUS_SPEED, FOCUS_OFFSET);
        Unmark();
        if (chosen.MovementBehaviour is { } movement)
            _marker = Game.EffectsManager?.ShowWorldPointer(movement.EffectsRoot);
    }

    public override void OnDeactivated()
    {
        Unmark();
        base.OnDeactivated();
    }

    private void Unmark()
    {
        _marker?.Dispose();
        _marker = null;
    }

    private void OnSeen(IAgent? agent)
    {
        if (agent is not null && agent.AgentType == agentType)
        {
            Unmark();
            SetCurrent(Progress.CurrentValue.Current + 1);
        }
    }

    private static List<BaseAgentController> PenetratedEnemies() =>
        Game.CurrentCenter?.CombatController?.CombatInstance is { } combat
            ? [.. combat.AllEnemies.Where(enemy => enemy.IsPenetrated)]
            : [];

    private static List<BaseAgentController> ObservableRecruits() =>
        Game.CurrentCenter?.ObservingModeController is { } observing
            ? [.. observing.Recruits.Select(controller => controller.Agent)]
            : [];
}
