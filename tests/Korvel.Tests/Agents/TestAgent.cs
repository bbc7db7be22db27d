/*
 * Supplies an IAgent built from a movement behaviour, an optional animation driver and movement
 * stats handed in by the caller. Position, transform and navigation agent are read through the
 * movement behaviour at each access, so they follow the walker as it moves. The members for brain,
 * fighting and stats answer null, and the two methods that would change stats throw.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Tests.Agents;

/// <summary>A background character that walks and animates, and has no stats, brain or fight in it.</summary>
public sealed class TestAgent(MovementBehaviour movement, AnimationDriver? animator, IMovementStatsController stats)
    : IAgent
{
    public AgentType AgentType => AgentType.None;
    public SceneObject? SceneObject => movement.SceneObject;
    public SceneTransform? SceneTransform => movement.Transform;
    public Vector3 NavigationPosition => movement.NavigationPosition;
    public AnimationDriver? AnimationDriver => animator;
    public NavigationAgent? NavigationAgent => movement.NavigationAgent;
    public MovementBehaviour? MovementBehaviour => movement;
    public BrainController? Brain => null;
    public EquipmentController? EquipmentController { get; set; }
    public FighterController? FighterController => null;
    public IInteractable? LastInteraction { get; set; }
    public ModuleController? CurrentModule { get; set; }
    public IAttackerController? AttackerController => null;
    public IDefenceController? DefenceStats => null;
    public IMovementStatsController? MovementStats => stats;
    public IAgentStatsEditor? StatsEditor => null;
    public IReadOnlyAgentStats? Stats => null;
    /// <summary>
    /// A constant that does not follow the scene object, so it stays false even after that object
    /// is destroyed.
    /// </summary>
    public bool DisabledAndStagedForDestroy => false;
    public bool IsSpecial => false;
    public int CardId => 0;

    public void ApplyStatsChanges(List<StatValue> statChanges) =>
        throw new NotSupportedException("A test agent has no stats.");

    /// <summary>
    /// Throws rather than ignoring the call, so a test that drives stats through this agent fails
    /// instead of passing with nothing changed.
    /// </summary>
    public void RaiseMultipleStatsChanged(AIStatChange[] changes) =>
        throw new NotSupportedException("A test agent has no stats.");
}
