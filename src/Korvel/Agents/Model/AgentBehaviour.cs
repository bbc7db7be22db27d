/*
 * Runs a background character as an agent whose only job is a wandering task.
 * InitializeAndStartWandering must come first: it fetches the components, builds the movement
 * stats and starts the task, and until then the movement members are null. Deactivate ends the
 * task and destroys the scene object. Members that need an entity either return null, do nothing
 * or throw, so code handling agents in general must check before using them.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using Korvel.Core.Extensions;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Agents.Model;

/// <summary>
/// A background character of a base, with no entity behind it: it wanders around its place with fixed speeds, has no
/// stats and never fights.
/// </summary>
public sealed class AgentBehaviour : SceneComponent, IAgent
{
    public const int WanderPriority = 1000;

    public float walkSpeed = 3.5f;
    public float runSpeed = 5f;
    public int walkAnimation;
    public int runAnimation;

    /// <summary>
    /// Nothing here publishes to this stream, so subscribers get a valid but silent one instead of
    /// null.
    /// </summary>
    private readonly Subject<AIStatChange[]> anyStatChanged = new();
    private WanderAroundBehaviour? wanderBehaviour;
    private KorvelSkinnable? skinnable;
    private AgentTask? task;

    public AgentType AgentType => AgentType.None;
    public SceneTransform? SceneTransform => Transform;
    /// <summary>
    /// Falls back to the transform until initialization has supplied the movement component.
    /// </summary>
    public Vector3 NavigationPosition => MovementBehaviour?.NavigationPosition ?? Transform.Position;
    /// <summary>
    /// Read through the current skin view on each access, so it follows a change of skin and is
    /// null while there is no view; callers should not keep it.
    /// </summary>
    public AnimationDriver? AnimationDriver => skinnable?.SkinView.CurrentValue?.Animator;
    public NavigationAgent? NavigationAgent { get; private set; }
    public MovementBehaviour? MovementBehaviour { get; private set; }
    public BrainController? Brain => null;
    public EquipmentController? EquipmentController => skinnable?.SkinView.CurrentValue?.EquipmentController;
    public FighterController? FighterController => null;
    public IInteractable? LastInteraction { get; set; }
    public ModuleController? CurrentModule { get; set; }
    public IAttackerController? AttackerController { get; } = new PacifistAttackerController();
    public IDefenceController? DefenceStats => null;
    public IMovementStatsController? MovementStats { get; private set; }
    public IAgentStatsEditor? StatsEditor => null;
    public IReadOnlyAgentStats? Stats => null;
    public Observable<AIStatChange[]> AnyStatChanged => anyStatChanged;
    public bool DisabledAndStagedForDestroy { get; private set; }
    public AgentTask? Task => task;

    /// <summary>
    /// Throws instead of returning a default, so a caller that treats this character as a real
    /// person fails at once and does not work with a made-up answer.
    /// </summary>
    public bool IsSpecial => throw new InvalidOperationException("AgentBehaviour should not call IsSpecial");

    public int CardId => throw new InvalidOperationException("AgentBehaviour should not call CardId");

    SceneObject? IAgent.SceneObject => SceneObject;

    public void ApplyStatsChanges(List<StatValue> statChanges) =>
        throw new InvalidOperationException("AgentBehaviour should not call ApplyStatsChanges");

    /// <summary>A background character has no stats that anyone follows.</summary>
    public void RaiseMultipleStatsChanged(AIStatChange[] changes) { }

    public void InitializeAndStartWandering()
    {
        MovementBehaviour = SceneObject.GetReqiredComponent<MovementBehaviour>();
        NavigationAgent = MovementBehaviour.NavigationAgent;
        skinnable = SceneObject.GetReqiredComponent<KorvelSkinnable>();
        wanderBehaviour = SceneObject.GetReqiredComponent<WanderAroundBehaviour>();
        // The speeds and animations are handed over as plain values, so changing the fields later
        // has no effect until this method runs again.
        MovementStats = new GenericMovementController(walkSpeed, runSpeed, walkAnimation, runAnimation);
        // Cancels the wandering of an earlier call, so that repeated initialization does not leave
        // two tasks driving the same character.
        CancelTask();

        var wander = new WanderAroundTask(wanderBehaviour, maxCycles: -1, WanderPriority);
        // Stored before the start so that Task and CancelTask already see it while Start runs.
        task = wander;
        wander.Assign(this);
        wander.Start();
    }

    public void Deactivate()
    {
        // The task is cancelled while the scene object has not yet been destroyed here, and the
        // flag is set before destruction so that code reacting to it can already see the agent is
        // going away.
        CancelTask();
        DisabledAndStagedForDestroy = true;
        // The check lets Deactivate be called again, or after the object was destroyed elsewhere,
        // without a second Destroy.
        if (!SceneObject.IsDestroyed)
            SceneObject.Destroy();
    }

    private void CancelTask()
    {
        // A task that is not running is only forgotten, not cancelled.
        if (task is { IsRunning: true } running)
            running.Cancel();
        task = null;
    }
}
