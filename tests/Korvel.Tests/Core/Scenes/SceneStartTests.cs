/*
 * Checks the change from the boot scene to the project scene, and the unloading of a scene as a
 * step in a state sequence. Scenes are registered in the catalog with a function that builds their
 * roots, and Step drives the engine until loading or unloading is done.
 */
using Korvel.Core.Scenes;
using Korvel.Core.StateMachines;

namespace Korvel.Tests.Core.Scenes;

public class SceneStartTests : EngineTest
{
    [Fact]
    public void The_boot_scene_loads_the_project_scene_in_its_place()
    {
        AssetCatalog.RegisterScene("Project", () => [new SceneObject("Initializer")]);
        var bootScene = AssetCatalog.RegisterScene("Boot", () => []);
        var boot = Stage.LoadNow(bootScene.key);
        // Spawned while the boot scene is the main one, so the starter is expected to disappear
        // together with it.
        var starter = new SceneObject("Starter")
            .Spawn()
            .Add(new Starter { projectScene = new AssetReference("Project") });

        Step(2);

        Assert.False(boot.IsLoaded);
        Assert.False(starter.IsAlive());
        Assert.Equal("Project", Stage.MainScene.Key);
        Assert.Equal("Initializer", Stage.MainScene.Roots.Single().Name);
    }

    [Fact]
    public void Unloading_a_scene_is_a_step_that_completes_once_the_scene_is_gone()
    {
        AssetCatalog.RegisterScene("Center", () => [new SceneObject("Kitchen")]);
        var center = Stage.LoadNow("Center", additive: true);

        var machine = SequenceSSM.CreateAndRun(new UnloadAddressablesSceneState(center));
        // Unloading is not immediate: the machine is still running until the engine has stepped.
        Assert.False(machine.IsFinished);
        Step(2);

        Assert.True(machine.IsCompleted);
        Assert.False(center.IsLoaded);
    }

    [Fact]
    public void A_message_to_the_unloading_step_fails_its_sequence()
    {
        AssetCatalog.RegisterScene("Center", () => []);
        var state = new UnloadAddressablesSceneState(Stage.LoadNow("Center", additive: true));
        var machine = SequenceSSM.CreateAndRun(state);

        state.HandleMessage(machine, "skip");

        Assert.True(machine.IsFailed);
        // A message fails the step without raising an error, so a caller has to check IsFailed as
        // well as HasError.
        Assert.False(machine.HasError);
    }
}
