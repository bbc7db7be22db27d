/*
 * Builds the world in which scenario step and trigger tests run, and gives them short ways to make
 * scenarios and probes. The constructor prepares time, game state, input, camera and canvas, then
 * listens for Ran messages and collects their names in order. Run, Arm and Orchestrate write
 * triggers and steps into the next prepared blueprint and create an entity from it. Probes
 * announce themselves through the message broker and, if told to wait, complete on a Fire message
 * of the same name. Tests move time and frames themselves, so results depend on the steps they
 * take.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Services.Utilities;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Shell.States;
using Korvel.Tests.Core;

namespace Korvel.Tests.Quests.Scenarios;

/// <summary>
/// A game world with the project scene's input hub (regular and restricted pointer, camera gestures), a main camera
/// and a canvas 1080 by 1920, where small scenarios run through the real scenario runner.
/// </summary>
public abstract class ScenarioStepTest : GameWorldTest
{
    /// <summary>
    /// The number of scenarios one test can make, since each Run, Arm or Orchestrate call uses up a
    /// blueprint. Raise it if a test needs more.
    /// </summary>
    private const int Blueprints = 8;

    /// <summary>
    /// Index of the next unused blueprint. It is static because Run and Arm are, so the constructor
    /// has to set it back to zero for each test.
    /// </summary>
    private static int made;

    protected ScenarioStepTest(params AssetInfo[] assets)
        : base([.. Enumerable.Range(0, Blueprints).Select(Blueprint), .. assets])
    {
        made = 0;
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        Game.Initialize();
        Game.SetGameState(new GameState());
        Dimension.Current = General;
        Game.TimeSystem.RunTime();
        Screen.Resize(1080, 1920);
        var hub = new SceneObject("App");
        hub.Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        hub.Add(new TutorialManager());
        var restricted = hub.AddChild(new SceneObject("RestrictedInput")).Add(new RestrictedInputModule());
        // Starts disabled so that the regular module handles the pointer until a scenario
        // restricts input.
        restricted.Enabled = false;
        var regular = hub.AddChild(new SceneObject("RegularInput")).Add(new PointerModule());
        var rig = new SceneObject("Camera");
        // Zoom tests count from this size: going from 60 to 40 at 10 a second takes two seconds.
        CameraRig = rig.Add(new Camera { OrthographicSize = 60 });
        // Puts the middle of the view on the origin, from which camera tests measure their
        // distances.
        CameraRig.Aim(Vector3.Zero);
        rig.Add(new CameraMovementController());
        rig.Add(new CameraZoomController());
        var gestures = rig.Add(new Gestures());
        Input = hub.Add(
            new InputController
            {
                regularModule = regular,
                restrictedModule = restricted,
                gestures = gestures,
            }
        );
        // The rig and the hub are spawned with all their components in place, and only then is the
        // input controller initialized.
        rig.Spawn();
        hub.Spawn();
        Input.Initialize();
        App.CameraController = new CameraController();
        App.CameraController.Initialize();
        App.CameraController.Activate();
        Root = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
        // Subscribed before a test can start a scenario, so names reported inside Run are caught
        // as well.
        Game.MessageBroker!.Receive<Ran>().Subscribe(ran => Ran.Add(ran.what));
    }

    protected InputController Input { get; }
    protected Camera CameraRig { get; }
    protected RectTransform Root { get; }
    protected List<string> Ran { get; } = [];

    protected IReadOnlyList<SceneObject> Allowed => Input.restrictedModule!.Allowed;

    /// <summary>A scenario of these steps, made in the general dimension, started as the orchestrator starts one.</summary>
    protected static Scenario Run(params ScenarioStep[] steps)
    {
        // With no triggers to wait for, the scenario is forced into the triggered state and then
        // activated. Steps that complete at once have run before this method returns, so the
        // result may already be finished or canceled.
        var scenario = Arm([], steps);
        scenario.ForceTrigger();
        scenario.Activate();
        return scenario;
    }

    /// <summary>A scenario of these triggers and steps, waiting for its triggers.</summary>
    protected static Scenario Arm(ScenarioTrigger[] triggers, params ScenarioStep[] steps)
    {
        var name = $"TestScenario{made++}";
        var blueprint = AssetSystem.GetObject<EntityBuilder>(StableHash.Of(name))!;
        // The lists are written into the blueprint before the entity is created from it, which is
        // how the new scenario comes to have them. Reusing a blueprint would overwrite the lists
        // of an earlier scenario.
        var definition = (ScenarioStepsComponent)blueprint.GetComponent(TypeAlias.ScenarioStepsComponent)!;
        (definition.triggers, definition.steps) = (triggers, steps);
        var scenario = new Scenario();
        scenario.SetEntity(Dimension.Current!.CreateEntity(blueprint)!);
        // Enabling arms the triggers. One that fires immediately does so here, so the caller may
        // get a scenario that is already triggered.
        scenario.Enable();
        return scenario;
    }

    /// <summary>A scenario brought to life as a load brings one, for the orchestrator to arm and start.</summary>
    protected Scenario Orchestrate(ScenarioTrigger[] triggers, params ScenarioStep[] steps)
    {
        var name = $"TestScenario{made++}";
        var blueprint = AssetSystem.GetObject<EntityBuilder>(StableHash.Of(name))!;
        var definition = (ScenarioStepsComponent)blueprint.GetComponent(TypeAlias.ScenarioStepsComponent)!;
        (definition.triggers, definition.steps) = (triggers, steps);
        var entity = Dimension.Current!.CreateEntity(blueprint)!;
        // Takes the controller that belongs to the entity instead of making one as Arm does, and
        // initializes it without enabling it, which leaves arming to the orchestrator.
        var scenario = (Scenario)EntityBindingsUtility.MainController(entity)!;
        Finish(scenario.Initialize());
        return scenario;
    }

    /// <summary>The scenarios of a test are written into these blueprints, one each.</summary>
    private static AssetInfo Blueprint(int index) =>
        Asset(
            $"TestScenario{index}",
            new EntityBuilder
            {
                componentBuilders =
                [
                    new TypeComponentBuilder { component = new(TypeAlias.Scenario) },
                    new ScenarioStepsComponentBuilder
                    {
                        component = new ScenarioStepsComponent
                        {
                            priority = 1,
                            info = new ScenarioInfo(AuxiliaryTutorialType.v18_towers, false),
                        },
                    },
                ],
            }
        );

    /// <summary>A button of the canvas, 200 units square, centred on the point.</summary>
    protected Button PlaceButton(string name, Vector2 centre)
    {
        var button = RectTransform.NewObject(name).Add(new Button());
        button.SceneObject.Add(new Image());
        // Pinned by its lower left corner, so half the size is taken off: a centre of (300, 1000)
        // covers 200 to 400 across and 900 to 1100 up.
        button.SceneObject.RectTransform.Pin(Alignment.BottomLeft, centre - new Vector2(100), new(200, 200));
        button.SceneObject.Spawn(Root);
        return button;
    }

    protected void Tap(Vector2 point)
    {
        // Press and release each get a frame of their own, so that the input modules see both
        // changes.
        PointerInput.MoveTo(point);
        PointerInput.Press();
        Step();
        PointerInput.Release();
        Step();
    }

    /// <summary>
    /// Completes as soon as it is entered, so its name in Ran proves that the scenario got this
    /// far.
    /// </summary>
    protected static Probe Report(string name) => new() { name = name };

    /// <summary>
    /// Reports its name on entry and then keeps the scenario there until Fire is called with that
    /// name.
    /// </summary>
    protected static Probe Hold(string name) => new() { name = name, waits = true };

    protected static void Fire(string name) => Game.MessageBroker!.Publish(new Fire(name));

    /// <summary>The test step of these tests: reports its name, and completes or waits for a <see cref="Fire"/>.</summary>
    protected sealed class Probe : ScenarioStep, Korvel.Core.StateMachines.IInterruptibleState
    {
        public string name = "";
        public bool waits;
        private IDisposable? subscription;

        public override void Enter(Korvel.Core.StateMachines.IStackStateMachine stateMachine)
        {
            // Published before completing, because StateCompleted may run the following steps at
            // once and their names must come after this one.
            Game.MessageBroker!.Publish(new Ran(name));
            if (!waits)
            {
                stateMachine.StateCompleted(this);
                return;
            }
            // Take(1) ends the subscription after the first matching signal, so a repeated Fire
            // cannot complete the state twice.
            subscription = Game
                .MessageBroker.Receive<Fire>()
                .Where(fire => fire.name == name)
                .Take(1)
                .Subscribe(_ => stateMachine.StateCompleted(this));
        }

        public void Interrupt(
            Korvel.Core.StateMachines.IStackStateMachine stateMachine,
            Korvel.Core.StateMachines.InterruptionMode mode
        )
        {
            // Drops the subscription so that a later Fire cannot complete a state that has been
            // interrupted. It is null if the probe never waited. Both modes end in failure without
            // an error.
            subscription?.Dispose();
            stateMachine.StateFailed(this, null);
        }
    }
}
