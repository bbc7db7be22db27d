/*
 * Walks one bare agent from the arrival point to a desk in the storeroom of the first base, with
 * no game started. The test builds the scene, its rooms and a center around the scene's movement
 * system, then steps the engine until the agent works and until the interaction sequence ends.
 * SpawnNewcomer makes the body, and Newcomer presents it to the interaction code as an agent that
 * has movement and animation but no brain, fighter or equipment.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;
using static Korvel.Content.Bases.Centers.Center1Plan;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Playthroughs.Bases;

public sealed class Center1WalkTests : EngineTest
{
    public Center1WalkTests() => Center1Scene.Register();

    [Fact]
    public void A_newcomer_walks_from_the_gate_through_a_door_to_a_point_inside_and_works_there()
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        new SceneObject("Animations").Spawn().Add(new AnimationCommandBuffer());
        var scene = Cloner.Instantiate(Center1Scene.Build());
        // Puts the finished room on each site directly, with no module or construction work behind
        // it, so that the walk goes through built rooms.
        foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
            site.built.GetSceneObjectSync(site.Transform);
        // The movement system comes from the cloned scene, the one the agent stands in, and is all
        // that is set on this center.
        Game.CurrentCenter = new CenterController { MovementSystem = scene.GetInChildren<MovementSystem>() };
        Step();

        var agent = SpawnNewcomer(Arrival);
        var point = new SceneObject("Desk");
        point.Transform.Position = Storeroom.Inside;
        point.Spawn();
        var desk = new InteractionInfo
        {
            approach = point.Transform,
            moveMode = MoveMode.Run,
            agentState = AnimHashes.ActionState,
        };
        var interaction = SequenceSSM.CreateAndRun(InteractionBuilder.Default(desk, agent, waitTime: 5));

        // The action state is the one given to the desk above, so reaching it means the walk is
        // over; the distance and the occupied desk then show that the work began at the right
        // place.
        StepUntil(() => agent.AnimationDriver.CurrentStateHash == AnimHashes.ActionState, maxSeconds: 120);
        Assert.True(Vector3.Distance(Storeroom.Inside, agent.SceneTransform.Position) < 0.5f);
        Assert.True(desk.IsOccupied);
        // The work takes 5 seconds, so 6 leave one to spare. The desk has to be free again
        // afterwards.
        StepUntil(() => interaction.IsFinished, maxSeconds: 6);
        Assert.True(interaction.IsCompleted);
        Assert.False(desk.IsOccupied);
    }

    private static Newcomer SpawnNewcomer(Vector3 at)
    {
        var body = new SceneObject("Newcomer");
        body.Transform.Position = at;
        var navigation = body.Add(new NavigationAgent());
        var movement = body.Add(new MovementBehaviour { navigationAgent = navigation });
        // The action's clip loops, so the sequence's 5 seconds decide how long the work lasts, not
        // the clip's 1 second.
        var controller = new AnimationController
        {
            States =
            [
                new("Idle"),
                new("Walk_blend", new AnimationClip { Length = 1, Loop = true }),
                new("Run_blend", new AnimationClip { Length = 1, Loop = true }),
                new("Action", new AnimationClip { Length = 1, Loop = true }),
            ],
        };
        var animator = body.Add(new AnimationDriver { Controller = controller });
        body.Spawn();
        return new Newcomer(movement, animator);
    }

    /// <summary>Someone who only walks and works.</summary>
    private sealed class Newcomer(MovementBehaviour movement, AnimationDriver animator) : IAgent
    {
        /// <summary>
        /// Handed out as MovementStats, the only stats member here that is not null, since walking
        /// needs it.
        /// </summary>
        private readonly GenericMovementController _speeds = new(3, 8, AnimHashes.WalkState, AnimHashes.RunState);

        public AgentType AgentType => AgentType.None;
        public SceneObject SceneObject => movement.SceneObject;
        public SceneTransform SceneTransform => movement.Transform;
        public Vector3 NavigationPosition => movement.NavigationPosition;
        public AnimationDriver AnimationDriver => animator;
        public NavigationAgent? NavigationAgent => movement.NavigationAgent;
        public MovementBehaviour? MovementBehaviour => movement;
        public BrainController? Brain => null;
        public EquipmentController? EquipmentController => null;
        public FighterController? FighterController => null;
        public IInteractable? LastInteraction { get; set; }
        public ModuleController? CurrentModule { get; set; }
        public IAttackerController? AttackerController => null;
        public IDefenceController? DefenceStats => null;
        public IMovementStatsController? MovementStats => _speeds;
        public IAgentStatsEditor? StatsEditor => null;
        public IReadOnlyAgentStats? Stats => null;
        public bool DisabledAndStagedForDestroy => false;
        public bool IsSpecial => false;
        public int CardId => 0;

        /// <summary>
        /// Throws instead of ignoring the call, so an interaction that tried to change stats could
        /// not pass unnoticed.
        /// </summary>
        public void ApplyStatsChanges(List<StatValue> statChanges) => throw new NotSupportedException();

        public void RaiseMultipleStatsChanged(AIStatChange[] changes) => throw new NotSupportedException();
    }
}
