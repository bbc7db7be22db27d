/*
 * Answers IAgent mostly from plain fields, so that code written for agents can handle a body with
 * no entity. OnCreated looks on the body's own scene object for the skin, navigation and movement
 * parts not yet set, then builds the movement controller that MovementStats returns. The animation
 * driver and equipment are read through the current skin view on each access, so they follow a
 * change of skin.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Agents.Bodies;

/// <summary>
/// The body of an officer the player bought: he walks about his module at a fixed pace, with no entity, stats or
/// fights behind him. Values left empty here stay empty; the scene may fill them.
/// </summary>
public sealed class ManagerBehaviour : SceneComponent, IAgent
{
    /// <summary>
    /// Passed by value to the movement controller in OnCreated, so it has to be set before then.
    /// </summary>
    public float walkSpeed = 20;

    public SceneObject? _sceneObject;
    public Vector3 _navigationPosition;
    public BrainController? _brain;
    public FighterController? _fighterController;
    public IAttackerController? _attackerController;
    public IDefenceController? _defenceStats;
    public IAgentStatsEditor? _statsEditor;
    public IReadOnlyAgentStats? _stats;
    public bool _disabledAndStagedForDestroy;
    public bool _isSpecial;
    public int _cardId;
    public NavigationAgent? _navigationAgent;
    public MovementBehaviour? _movementBehaviour;
    public KorvelSkinnable? _korvelSkinnable;

    /// <summary>
    /// Null until OnCreated has run, and so is MovementStats.
    /// </summary>
    private MovementController? _movementController;

    public AgentType AgentType => AgentType.None;
    /// <summary>
    /// Callers holding an IAgent get the field, which OnCreated does not fill; inside this class
    /// SceneObject means the component's own.
    /// </summary>
    SceneObject? IAgent.SceneObject => _sceneObject;
    public SceneTransform? SceneTransform => Transform;
    public Vector3 NavigationPosition => _navigationPosition;
    public AnimationDriver? AnimationDriver => _korvelSkinnable?.SkinView.CurrentValue?.Animator;
    public NavigationAgent? NavigationAgent => _navigationAgent;
    public MovementBehaviour? MovementBehaviour => _movementBehaviour;
    /// <summary>
    /// While this is null, an AgentTask assigned to him reports its end to its source alone.
    /// </summary>
    public BrainController? Brain => _brain;
    public EquipmentController? EquipmentController => _korvelSkinnable?.SkinView.CurrentValue?.EquipmentController;
    public FighterController? FighterController => _fighterController;
    public IInteractable? LastInteraction { get; set; }
    public ModuleController? CurrentModule { get; set; }
    public IAttackerController? AttackerController => _attackerController;
    public IDefenceController? DefenceStats => _defenceStats;
    public IMovementStatsController? MovementStats => _movementController;
    public IAgentStatsEditor? StatsEditor => _statsEditor;
    public IReadOnlyAgentStats? Stats => _stats;
    public bool DisabledAndStagedForDestroy => _disabledAndStagedForDestroy;
    public bool IsSpecial => _isSpecial;
    public int CardId => _cardId;

    /// <summary>
    /// Throws even for an empty list, so callers have to know that they hold an officer before they
    /// change stats.
    /// </summary>
    public void ApplyStatsChanges(List<StatValue> statChanges) =>
        throw new NotImplementedException("An officer's body has no stats to change.");

    public void RaiseMultipleStatsChanged(AIStatChange[] changes) =>
        throw new NotImplementedException("An officer's body has no stats to change.");

    /// <summary>A body put together without its parts finds them beside it.</summary>
    protected override void OnCreated()
    {
        _korvelSkinnable ??= SceneObject.Get<KorvelSkinnable>();
        _navigationAgent ??= SceneObject.Get<NavigationAgent>();
        _movementBehaviour ??= SceneObject.Get<MovementBehaviour>();
        // Made last, because it receives this body and the parts above should be in place by then.
        _movementController = new MovementController(this, walkSpeed, isSlowedMovement: false);
    }
}
