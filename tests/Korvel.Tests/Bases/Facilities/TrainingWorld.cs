/*
 * Builds the scene that the training tests share and gives them short calls to fill and run it.
 * The constructor registers the module's blueprint and sets up ground, movement and animation;
 * LoadModule then creates the module and lays out its stations, after which Station can be used.
 * SpawnRecruit and SpawnSergeant make walking agents, and Accommodate and Drill wrap a station's
 * answer in a DrillTask given to the agent's brain. The number of stations in the blueprint and in
 * the scene has to agree, as the two are described separately.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Services.Animations;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Services.Waits;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Facilities;

/// <summary>
/// A built training module on open ground with one drill station per tier list given: two points 6 units north of the
/// origin, a line of at most 4 beside them and the sergeant's place in front. A drill's tier takes 4 seconds and gives
/// 5 power and 10 comfort.
/// </summary>
public abstract class TrainingWorld : AgentWorld
{
    protected const float DrillSeconds = 4;
    protected const float DrillPower = 5;
    /// <summary>
    /// Used for the station's line and by tests that fill it, so both follow a change here.
    /// </summary>
    protected const int QueueLength = 4;

    /// <summary>
    /// Stations start on the first tier, so a drill gives 5 power; after one upgrade it gives 10
    /// and no comfort. The array is static and handed to each station's blueprint, so a test that
    /// wrote to it would change it for the tests after it.
    /// </summary>
    protected static readonly FacilityTier[] BarTiers =
    [
        new()
        {
            facilityType = FacilityType.Training_Ground_Bar,
            time = DrillSeconds,
            power = DrillPower,
            comfort = 10,
        },
        new()
        {
            facilityType = FacilityType.Training_Ground_Bar,
            time = DrillSeconds,
            power = DrillPower * 2,
        },
    ];

    /// <summary>
    /// The center's entity, added to Center1 in the constructor and passed on when the module is
    /// created.
    /// </summary>
    protected readonly Entity _center = new();

    /// <summary>
    /// The stations given here become the blueprint's facilities and tiers; pass the same number to
    /// LoadModule. The extras are added to the module's components, and `more` registers further
    /// assets beside it.
    /// </summary>
    protected TrainingWorld(int stations = 1, ComponentBuilder[]? moduleExtras = null, params AssetInfo[] more)
        : base(
            CenterType.Center1,
            [Asset("Training", ModuleBlueprint(stations, moduleExtras ?? []), AssetLabelNames.EntityBuilder), .. more]
        )
    {
        // Agents need a surface to find their way on, so the ground is spawned before anyone can
        // be told to walk.
        var ground = new SceneObject("Ground");
        ground.Add(new NavigationSurface { Size = new Vector2(60, 60) });
        ground.Spawn();
        Game.CurrentCenter!.MovementSystem = new SceneObject("Movement").Spawn().Add(new MovementSystem());
        new SceneObject("Animations").Spawn().Add(new AnimationCommandBuffer());
        Game.GameState.Center1.AddEntity(_center);
        // People walk at about 4.5 units a second and run at about 6.7.
        App.GlobalSettings = new GlobalSettings { minSpeed = 2, speedPow = 0.3f };
    }

    /// <summary>
    /// Null until LoadModule has run, so Station fails if it is called earlier.
    /// </summary>
    protected TrainingModuleController Module { get; private set; } = null!;

    /// <summary>
    /// Station 0 has its first point at x = -6 and station 1 at x = 6, which is why tests spawn
    /// agents around those values.
    /// </summary>
    protected TrainingFacility Station(int index = 0) => Module.TrainingFacilities[index];

    /// <summary>Lays the module out with stations of the given kind and starts it built.</summary>
    protected TrainingModuleController LoadModule<T>(int stations = 1, bool sync = false, int points = 2)
        where T : TrainingFacility, new()
    {
        // Both the saved info and the requested state say Built, so the stations can be used
        // without a construction phase.
        Module = ModuleController.CreateOrRestoreModule<TrainingModuleController>(
            Game.GameState.Center1,
            new ModuleInfo { config = StableHash.Of("Training"), state = ModuleState.Built },
            ModuleState.Built,
            _center,
            RefContext.TrainingGround
        );
        var site = new SceneObject("TrainingModule");
        var scene = site.Add(new TrainingModuleBehavior());
        // Facilities are listed in index order, so the i-th one in the scene goes with the i-th
        // entry of the blueprint.
        scene.facilities = [.. Enumerable.Range(0, stations).Select(i => LayOut<T>(site, i, sync, points))];
        // The scene object goes in before Initialize, which needs the facilities laid out on it.
        Module.InjectSceneObject(site.Spawn());
        Assert.True(Finish(Module.Initialize()));
        return Module;
    }

    /// <summary>
    /// A body passed in is used as it stands, and `at` is then ignored; place it first, for
    /// instance with Walking. Without one, a new body is set at the given spot.
    /// </summary>
    protected RecruitController SpawnRecruit(Vector3 at, SceneObject? body = null)
    {
        var recruit = ECF.CreateWithEntityBuilder<RecruitController>(StableHash.Of(Recruit), Center0)!;
        recruit.InjectSceneObject(body ?? Walking(at));
        Finish(recruit.Initialize());
        return recruit;
    }

    /// <summary>
    /// Follows the same order as for recruits: create, inject the body, then initialize. The
    /// sergeant has no station yet, and tests that need him to manage one call
    /// AssignTrainingFacility.
    /// </summary>
    protected SergeantController SpawnSergeant(Vector3 at)
    {
        var sergeant = ECF.CreateWithEntityBuilder<SergeantController>(StableHash.Of(Staff), Center0)!;
        sergeant.InjectSceneObject(Walking(at));
        Finish(sergeant.Initialize());
        return sergeant;
    }

    /// <summary>Sends the sergeant to the station as his training task and waits until he is in place.</summary>
    protected DrillTask Accommodate(TrainingFacility station, SergeantController sergeant)
    {
        // The waiting state after his arrival keeps the task running until it is cancelled.
        // Without it the task would end as soon as he was in place, and there would be nothing for
        // a switch-off to cancel.
        var task = Give(sergeant, AgentTaskTag.SergeantTrainingTask, () =>
            new CompositeState(station.AccomodateSergeant(sergeant), new WaitForCancellationState())
        );
        // From (0, 14) to his place at (-5, 9) is about 7 units, under two seconds at walking
        // pace, so the limit is reached only when something is stuck.
        StepUntil(() => station.State.Value == TrainingFacilityState.AvailableForTraining, maxSeconds: 20);
        return task;
    }

    /// <summary>Runs what the station answers as the recruit's training task.</summary>
    protected DrillTask Drill(TrainingFacility station, RecruitController recruit, int index = -1) =>
        Give(recruit, AgentTaskTag.RecruitTrainingTask, () => station.Interact(recruit, -1, index));

    /// <summary>
    /// Takes a function and not a finished state, so the station is asked only when the task builds
    /// its states. The task is returned so that a test can cancel it or read its status.
    /// </summary>
    protected static DrillTask Give(BaseAgentController agent, AgentTaskTag tag, Func<IStackState> state)
    {
        var task = new DrillTask(tag, state);
        agent.Brain!.SetTask(task, null);
        return task;
    }

    protected static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>
    /// The body must already carry a MovementBehaviour, which is given the new navigation agent
    /// here. With a stopping distance of 0.1 an agent may halt slightly short of its goal, so
    /// positions should be compared with some margin.
    /// </summary>
    protected static SceneObject Walking(Vector3 at, SceneObject? body = null)
    {
        body ??= Body();
        body.Transform.Position = at;
        body.Get<MovementBehaviour>()!.navigationAgent = body.Add(new NavigationAgent { StoppingDistance = 0.1f });
        return body;
    }

    private static FacilityBehaviour LayOut<T>(SceneObject site, int index, bool sync, int points)
        where T : TrainingFacility, new()
    {
        // Stations stand 12 units apart: index 0 gives x = -6 and index 1 gives x = 6.
        var x = index * 12 - 6;
        var station = site.AddChild(new SceneObject($"Station{index}"));
        var facility = station.Add(new T { syncInteractions = sync });
        // Points run 2 units apart along x, so six of them at station 0 reach from -6 to 4, just
        // short of station 1.
        for (var i = 0; i < points; i++)
            facility.interactionInfos.Add(new InteractionInfo { approach = Point(station, $"Point{i}", x + i * 2, 6) });
        facility.sergeantSlotInfo = new InteractionInfo { approach = Point(station, "Sergeant", x + 1, 9) };
        // The line begins 3 units left of the first point and grows by 1.5 further left: for
        // station 0 at x = -9, -10.5, -12 and -13.5.
        var line = station.Add(new QueueController { vectorsMode = true, maxQueueLength = QueueLength });
        line.firstPosition = Point(station, "Line", x - 3, 4);
        line.offset = new Vector3(-1.5f, 0, 0);
        return facility;
    }

    /// <summary>
    /// Parents stay at the origin in this layout, so the coordinates given are also the place in
    /// the world.
    /// </summary>
    protected static SceneTransform Point(SceneObject parent, string name, float x, float z)
    {
        var point = parent.AddChild(new SceneObject(name));
        point.Transform.Position = At(x, z);
        return point.Transform;
    }

    /// <summary>
    /// Describes each station twice, as a FacilityInfo with its tiers and as a current tier of 1 in
    /// the status. Both lists take their length from `stations`, so they cannot drift apart.
    /// </summary>
    private static EntityBuilder ModuleBlueprint(int stations, ComponentBuilder[] extras) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.TrainingModuleController) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                new FacilitiesSettingsBuilder
                {
                    component = new()
                    {
                        facilities =
                        [
                            .. Enumerable
                                .Range(0, stations)
                                .Select(_ => new FacilityInfo
                                {
                                    facilityType = FacilityType.Training_Ground_Bar,
                                    tiers = BarTiers,
                                }),
                        ],
                    },
                },
                new FacilitiesStatusBuilder
                {
                    component = new() { facilityTiers = [.. Enumerable.Repeat(1, stations)] },
                },
                .. extras,
            ],
        };

    /// <summary>A training task of the schedules, as the station sees it: its tag and the states it runs.</summary>
    protected sealed class DrillTask(AgentTaskTag tag, Func<IStackState> state) : StackSequenceTask
    {
        public override int Priority => 10;

        public override AgentTaskTag TaskTag { get; set; } = tag;

        /// <summary>
        /// The state function runs each time the states are asked for, so the station's answer fits
        /// that moment: a drill if a point is free, otherwise a place in the line.
        /// </summary>
        protected override IReadOnlyList<IStackState> States() => [state()];
    }
}
