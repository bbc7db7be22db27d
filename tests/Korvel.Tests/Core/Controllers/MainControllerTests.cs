/*
 * Follows a main controller through initialisation, restoring from a save and teardown, with
 * probes that write their calls into one shared journal. Main creates the controller and its
 * entity, Secondary attaches further controllers, and Body builds a scene object carrying
 * behaviours. These have to be set up before Initialize runs, since that call is what starts the
 * controllers and binds the body. Most assertions compare the journal's text, so both the order
 * and the wording of the probes' entries matter.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Scenes;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Controllers;

public class MainControllerTests : GameWorldTest
{
    private readonly Journal _journal = new();

    [Fact]
    public void Initialisation_binds_the_body_and_its_behaviours_then_starts_every_controller_and_runs_the_created_hooks()
    {
        var main = Main(SceneObjectInitializationMode.Custom, () => Task.FromResult<SceneObject?>(Body("Body")));
        var first = Secondary<ProbeController>(main, "first");
        Secondary<OtherProbeController>(main, "second");
        // The component implements the created hook, which lets the journal show that hooks on
        // components run between the before-created hook and those of the controllers.
        main.Entity.AddInstanceComponent(HookedComponent.Alias, new HookedComponent { Journal = _journal });

        Assert.True(Finish(main.Initialize()));

        var body = main.SceneObject!;
        var behaviour = body.Require<ProbeBehaviour>();
        // The whole text is compared, so an extra, missing or repeated call fails too. Secondary
        // controllers start in the order they were attached, the created hooks begin only once
        // both have started, and "finish" comes last.
        Assert.Equal(
            "prime init first init second before-created component-created created first created second "
                + "created behaviour created finish",
            _journal.Text
        );
        Assert.Same(main.Entity, behaviour.Entity);
        Assert.Same(main.Entity, EntityBindingsUtility.Entity(body));
        Assert.Same(behaviour, EntityBindingsUtility.GetExistingController<ProbeBehaviour>(main.Entity));
        Assert.Same(first, EntityBindingsUtility.GetExistingController<ProbeController>(main.Entity));
        // Clearing this flag is what sends a later initialisation of the same data down the loaded
        // path instead of the created one.
        Assert.False(main.FirstTimeInitialization);
    }

    [Fact]
    public void An_entity_restored_from_a_save_takes_the_loaded_hooks_and_gets_back_its_added_controllers()
    {
        var main = Main(SceneObjectInitializationMode.Custom);
        EntityBindingsUtility.GetOrInitController(main.Entity, TypeAlias.DisposableController);
        Finish(main.Initialize());
        // The clone stands for the saved state. It is taken after initialisation, when the
        // first-time flag is already cleared, and before the original is destroyed.
        var restored = main.Entity.ExactClone();
        EntityDisableUtility.DisableAndDestroy(main);

        Center0.AddEntity(restored);
        var again = new ProbeMain { Journal = _journal };
        again.SetEntity(restored);
        // The controller is built by hand here, so binding it to the entity and linking it, which
        // the factory would do, must come before Initialize.
        EntityBindingsUtility.LinkMainController(restored, again);
        Finish(again.Initialize());

        // The restored run writes only the loaded hooks, and the DisposableController returns
        // although nothing asked for it the second time.
        Assert.EndsWith("prime before-loaded loaded finish", _journal.Text);
        Assert.IsType<DisposableController>(EntityBindingsUtility.GetAllControllersExceptMain(restored)!.Single());
    }

    [Fact]
    public void Teardown_runs_once_from_the_highest_disable_priority_down_and_ends_with_the_bus()
    {
        var main = Main(SceneObjectInitializationMode.Custom, () => Task.FromResult<SceneObject?>(Body("Body")));
        Secondary<ProbeController>(main, "plain");
        // Priority 100 puts this controller ahead of the others even though it was attached after
        // "plain".
        Secondary<OtherProbeController>(main, "urgent").Priority = 100;
        Finish(main.Initialize());
        var preDestroys = 0;
        main.OnPreDestroy().Subscribe(_ => preDestroys++);
        var bus = (RxController)EntityBindingsUtility.GetExistingController(main.Entity, TypeAlias.RxController)!;
        var body = main.SceneObject!;

        // The bar separates setup from teardown. As the text must end with exactly one teardown
        // sequence after it, the second Disable is shown to write nothing.
        _journal.Write("|");
        main.Disable();
        main.Disable();

        Assert.EndsWith("| disable urgent disable behaviour disable plain dispose Body", _journal.Text);
        Assert.Equal(1, preDestroys);
        // The bus is fetched before Disable because the bindings are emptied by it; afterwards the
        // kept reference can still prove that the bus was disposed of.
        Assert.Throws<ObjectDisposedException>(() => bus.ReceiveGeneric<Unit>(TypeAlias.Unsorted));
        Assert.Null(EntityBindingsUtility.ExistingMainController(main.Entity));
        Assert.Null(EntityBindingsUtility.GetAllControllersExceptMain(main.Entity));
        Assert.Null(EntityBindingsUtility.Entity(body));
        // Disable ends the controller but not the entity, which stays in General;
        // DisableAndDestroy is the call that removes it as well.
        Assert.Same(main.Entity, General.GetEntityById(main.Entity.Guid));
    }

    /// <summary>
    /// With the body involved, Custom and Injected leave it alive and Template destroys it. With it
    /// not involved, even Custom destroys it, unless the controller's own hook returns true to say
    /// that it has dealt with the body.
    /// </summary>
    [Theory]
    [InlineData(true, SceneObjectInitializationMode.Custom, false, false)]
    [InlineData(true, SceneObjectInitializationMode.Injected, false, false)]
    [InlineData(true, SceneObjectInitializationMode.Template, false, true)]
    [InlineData(false, SceneObjectInitializationMode.Custom, false, true)]
    [InlineData(false, SceneObjectInitializationMode.Custom, true, false)]
    public void The_body_is_disposed_of_by_the_mode_it_came_by(
        bool involved,
        SceneObjectInitializationMode mode,
        bool disposedOfByTheController,
        bool destroyed
    )
    {
        var main = Main(mode);
        var body = Body("Body");
        main.InjectSceneObject(body);
        // The row's flag and mode are written after the injection, so they are the values in force
        // when Disable runs. Initialize is not called, which leaves disposal as the only thing
        // tested.
        var initialized = main.Entity.GetInitializedComponent()!;
        (initialized.involveSceneObject, initialized.mode) = (involved, mode);
        main.DisposesOfBodyItself = disposedOfByTheController;

        main.Disable();
        Step();

        Assert.Equal(!destroyed, body.IsAlive());
    }

    [Fact]
    public void A_controller_disabled_while_its_body_is_on_the_way_disposes_of_the_body_and_reports_failure()
    {
        // The body arrives a frame later, so Disable falls between the start of Initialize and the
        // body's delivery. The late body must still go through the disposal hook, and priming must
        // not run.
        var main = Main(SceneObjectInitializationMode.Custom, MakeBodyNextFrame);
        var initialising = main.Initialize();
        main.Disable();

        Assert.False(Finish(initialising));
        Assert.EndsWith("dispose Late", _journal.Text);
        Assert.DoesNotContain("prime", _journal.Text);
    }

    [Fact]
    public void An_injected_body_is_taken_as_it_is_and_left_in_place()
    {
        // The mode is Custom but no maker is given, so the default maker would yield null; the
        // body found afterwards can only be the injected one.
        var main = Main(SceneObjectInitializationMode.Custom);
        var body = Body("Given");
        main.InjectSceneObject(body);

        Finish(main.Initialize());
        Assert.Same(body, main.SceneObject);
        EntityDisableUtility.DisableAndDestroy(main);
        Step();

        Assert.True(body.IsAlive());
        // The body survives, so its stored entity id has to be cleared, or it would go on pointing
        // at an entity that no longer exists.
        Assert.True(body.Require<SceneObjectId>().eId.IsEmpty);
        Assert.Null(General.GetEntityById(main.Entity.Guid));
    }

    [Fact]
    public void A_secondary_failure_fails_the_initialisation_but_a_false_result_does_not()
    {
        var main = Main(SceneObjectInitializationMode.Custom);
        // The refusing controller returns false and the broken one throws; the exception that
        // surfaces is the broken one's, with its type and message intact.
        Secondary<ProbeController>(main, "refusing").Initializing = () => Task.FromResult(false);
        Secondary<OtherProbeController>(main, "broken").Initializing = () =>
            Task.FromException<bool>(new InvalidDataException("The blueprint is broken."));

        var error = Assert.Throws<InvalidDataException>(() => Finish(main.Initialize()));
        Assert.Equal("The blueprint is broken.", error.Message);
        // This also rules out "before-created", since that entry contains the same word.
        Assert.DoesNotContain("created", _journal.Text);
    }

    [Fact]
    public void A_mode_out_of_range_fails_the_initialisation()
    {
        var main = Main((SceneObjectInitializationMode)7);
        Assert.Throws<ArgumentOutOfRangeException>(() => Finish(main.Initialize()));
    }

    /// <summary>
    /// Waiting one frame guarantees that the task is unfinished when Initialize returns to the
    /// test.
    /// </summary>
    private async Task<SceneObject?> MakeBodyNextFrame()
    {
        await Wait.NextFrame();
        return Body("Late");
    }

    /// <summary>
    /// The factory makes the entity first, and its initialized component is then set to the wanted
    /// mode. Without a maker the probe keeps its default, which gives no body.
    /// </summary>
    private ProbeMain Main(SceneObjectInitializationMode mode, Func<Task<SceneObject?>>? makeBody = null)
    {
        var main = ECF.CreateWithNewEntity<ProbeMain>();
        main.Journal = _journal;
        if (makeBody is not null)
            main.MakeBody = makeBody;
        var initialized = main.Entity.GetOrAddInitializedComponent();
        (initialized.involveSceneObject, initialized.mode) = (true, mode);
        return main;
    }

    /// <summary>
    /// Journal and name are assigned after the controller is created, so its entries are only
    /// recorded from Initialize onwards.
    /// </summary>
    private T Secondary<T>(ProbeMain main, string name)
        where T : ProbeController, new()
    {
        var controller = EntityBindingsUtility.CreateController<T>(main.Entity);
        (controller.Journal, controller.Name) = (_journal, name);
        return controller;
    }

    /// <summary>
    /// Only the behaviour on the root gets the journal. The one on the "Arm" child has none and
    /// stays silent, so "behaviour" entries appear once per hook.
    /// </summary>
    private SceneObject Body(string name)
    {
        var body = new SceneObject(name).Spawn();
        body.Add(new ProbeBehaviour { Journal = _journal });
        body.AddChild(new SceneObject("Arm")).Add(new ProbeBehaviour());
        return body;
    }

    /// <summary>A component that hears when its entity is first initialised.</summary>
    private sealed class HookedComponent : Component, IOnAfterCreatedCallbackReceiver
    {
        public const TypeAlias Alias = TypeAlias.Unsorted;

        public Journal Journal { get; set; } = new();

        public override TypeAlias TypeAlias => Alias;

        public void OnAfterCreated(Entity entity) => Journal.Write("component-created");
    }
}
