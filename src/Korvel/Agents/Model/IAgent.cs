using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Agents.Model;

/// <summary>A person in a base, as movement, tasks, combat, facilities and screens see them.</summary>
public interface IAgent
{
    AgentType AgentType { get; }
    SceneObject? SceneObject { get; }
    SceneTransform? SceneTransform { get; }

    /// <summary>Where the navigation agent stands on the navigation mesh.</summary>
    Vector3 NavigationPosition { get; }

    /// <summary>The animation driver of the look the agent wears now.</summary>
    AnimationDriver? AnimationDriver { get; }

    NavigationAgent? NavigationAgent { get; }
    MovementBehaviour? MovementBehaviour { get; }
    BrainController? Brain { get; }
    EquipmentController? EquipmentController { get; }

    /// <summary>None for those who do not fight.</summary>
    FighterController? FighterController { get; }

    IInteractable? LastInteraction { get; set; }
    ModuleController? CurrentModule { get; set; }
    IAttackerController? AttackerController { get; }
    IDefenceController? DefenceStats { get; }
    IMovementStatsController? MovementStats { get; }
    IAgentStatsEditor? StatsEditor { get; }
    IReadOnlyAgentStats? Stats { get; }

    /// <summary>Permanent changes, announced together once they are all applied.</summary>
    void ApplyStatsChanges(List<StatValue> statChanges);

    void RaiseMultipleStatsChanged(AIStatChange[] changes);

    /// <summary>Set once the agent is disabled; check it before using an agent that was kept.</summary>
    bool DisabledAndStagedForDestroy { get; }

    /// <summary>A character from a card.</summary>
    bool IsSpecial { get; }

    int CardId { get; }
}
