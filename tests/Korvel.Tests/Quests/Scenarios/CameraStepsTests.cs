/*
 * Checks how scenario steps find scene objects and move the camera to them. The constructor
 * registers a "Hangar" blueprint, which Place turns into entities linked to scene objects, while
 * Target spawns tagged objects for the tag getter. Camera tests run steps through Run, let time
 * pass with Advance, and compare the ground point at the middle of the view with the expected
 * position. The rig built by the base class starts aimed at zero with an orthographic size of 60,
 * and the distances and times here depend on that.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Quests.Scenarios;
using Korvel.Services.Utilities;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Quests.Scenarios;

public sealed class CameraStepsTests : ScenarioStepTest
{
    public CameraStepsTests()
        : base(Asset("Hangar", new EntityBuilder())) { }

    [Fact]
    public void A_blueprint_getter_looks_in_the_current_dimension_then_the_general_then_the_temporary_one()
    {
        var getter = new SceneObjectGetterByConfig { _config = StableHash.Of("Hangar") };
        Dimension.Current = Center0;
        Assert.Null(getter.GetSceneObject());

        // Objects are placed from the last dimension searched to the first, so each new one has to
        // win over those already there.
        var inTemp = Place("InTemp", Game.GameState.Temp);
        Assert.Same(inTemp, getter.GetSceneObject());
        var inGeneral = Place("InGeneral", General);
        Assert.Same(inGeneral, getter.GetSceneObject());
        var inCenter = Place("InCenter", Center0);
        Assert.Same(inCenter, getter.GetSceneObject());
    }

    [Fact]
    public void A_tag_getter_finds_the_camera_target_of_that_tag_and_nothing_for_another()
    {
        var gate = new SceneObject("Gate").Spawn();
        gate.Add(new CameraTarget { cameraTargetTag = "gate" });
        Step();

        Assert.Same(gate, new SceneObjectGetterByTag { _tag = "gate" }.GetSceneObject());
        Assert.Null(new SceneObjectGetterByTag { _tag = "fence" }.GetSceneObject());
    }

    [Fact]
    public void Focusing_moves_the_camera_at_its_speed_to_the_object_and_its_offset_and_only_then_goes_on()
    {
        // With the offset the way is the root of 40² + 10², about 41.2 units, or 2.06 seconds at
        // speed 20. Zooming from 60 to 40 takes 2 seconds.
        var gate = Target("gate", new Vector3(40, 0, 0));
        Run(
            new FocusCamera
            {
                _sceneObjectGetter = Tag("gate"),
                _offset = new Vector2(0, 10),
                _focusSpeed = 20,
                _changeZoom = true,
                _zoom = 40,
                _zoomSpeed = 10,
            },
            Report("arrived")
        );
        // About 41 units away at 20 a second, and 20 units of zoom at 10 a second: two seconds for both.
        Advance(1.5);
        // After 1.5 seconds the camera has covered about 30 units and the next step must still
        // wait; 2.2 seconds in total is enough for both movements.
        Assert.Empty(Ran);
        Advance(0.7);

        Assert.Equal(["arrived"], Ran);
        // The offset's second component is applied along Z, the ground axis, not as height.
        AssertNear(gate.Transform.Position + new Vector3(0, 0, 10), Centre());
        Assert.Equal(40, CameraRig.OrthographicSize, 3);
    }

    [Fact]
    public void Focusing_on_nothing_logs_it_and_cancels_the_scenario()
    {
        var scenario = Run(new FocusCamera { _sceneObjectGetter = Tag("nowhere") }, Report("never"));

        ExpectError("Не передан объект, на котором нужно сфокусироваться");
        Assert.Equal(ScenarioStatus.Canceled, scenario.Status);
        Assert.Empty(Ran);
    }

    [Fact]
    public void An_escort_follows_its_target_at_its_speed_after_the_step_until_stopped()
    {
        var truck = Target("truck", new Vector3(10, 0, 0));
        Run(
            new StartEscorting { _sceneObjectGetter = Tag("truck"), maxDistance = 5 },
            Report("escorting"),
            Hold("road"),
            new StopFocusCamera()
        );
        Advance(1);
        Assert.Equal(["escorting", "road"], Ran);
        AssertNear(truck.Transform.Position, Centre());
        Assert.True(App.CameraController.IsFollowing);

        truck.Transform.Position = new Vector3(30, 0, 0);
        Advance(1);
        // Five units a second behind a target twenty units ahead.
        AssertNear(new Vector3(15, 0, 0), Centre(), 0.2f);
        // The camera has 15 units left, which takes 3 seconds, so after 4 it must rest on the
        // truck rather than run past it.
        Advance(4);
        AssertNear(truck.Transform.Position, Centre());

        Fire("road");
        Assert.False(App.CameraController.IsFollowing);
        truck.Transform.Position = new Vector3(50, 0, 0);
        Advance(1);
        // The truck has moved on to 50, but the stopped camera stays where it last caught up, at
        // 30.
        AssertNear(new Vector3(30, 0, 0), Centre());
    }

    private static SceneObject Place(string name, Dimension dimension)
    {
        // Creates the entity in the dimension under test and links it to a new scene object, which
        // is the one the getter is expected to return.
        var entity = dimension.CreateEntity(StableHash.Of("Hangar"))!;
        var sceneObject = new SceneObject(name).Spawn();
        EntityBindingsUtility.LinkSceneObject(entity, sceneObject);
        return sceneObject;
    }

    private SceneObject Target(string tag, Vector3 position)
    {
        var target = new SceneObject(tag).Spawn();
        target.Transform.Position = position;
        target.Add(new CameraTarget { cameraTargetTag = tag });
        Step();
        return target;
    }

    private static SceneObjectGetterByTag Tag(string tag) => new() { _tag = tag };

    private Vector3 Centre()
    {
        // Shoots a ray through the middle of the view and takes the point where it meets the plane
        // at height zero, so expected positions must have a Y of 0.
        var ray = CameraRig.ViewportPointToRay(new Vector2(0.5f));
        Assert.True(ray.Hits(new Plane(Vectors.Up, 0), out var distance));
        return ray.PointAt(distance);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not {expected}");
}
