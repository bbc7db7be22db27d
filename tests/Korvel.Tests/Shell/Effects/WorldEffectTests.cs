/*
 * Follows a shown effect through its life: handlers are told of the play, the position tracks the
 * target by mode, and automatic release ends it after 2 s. The constructor builds a template with
 * one handler and an offset of one up, plus a manager that the effects need. Info chooses mode and
 * release, and Show or Play starts the effect. Since shown effects are instances of the template,
 * the handler reports through a static list.
 */
using Korvel.Services.Sources;
using Korvel.Shell.Effects;

namespace Korvel.Tests.Shell.Effects;

/// <summary>A shown effect: its handlers, its time, its place beside a moving target, and the manager's flashes.</summary>
public class WorldEffectTests : EngineTest
{
    private readonly SceneObject _spark = new("Spark");
    private readonly Counter _counter;
    private readonly SceneTransform _target = new SceneObject("Target").Spawn().Transform;

    public WorldEffectTests()
    {
        // The list is shared by all tests of the class, so it has to be emptied before each one.
        Counter.Heard.Clear();
        _counter = _spark.AddChild(new SceneObject("Part")).Add(new Counter());
        // The offset shows up in the expected positions: a target at (10, 0, -3) puts the effect
        // at (10, 1, -3).
        _spark.Add(new WorldEffect { handlers = [_counter], offset = new Vector3(0, 1, 0) });
        _target.Position = new Vector3(4, 0, 2);
        new SceneObject("Effects").Spawn().Add<EffectsManager>();
    }

    [Fact]
    public void An_auto_effect_goes_on_the_first_frame_past_its_time_and_a_second_play_tells_its_handlers_nothing()
    {
        var info = Info(PositionMode.LeaveItBe);
        Assert.True(info.Show(_target, out var effect, "first"));
        // The effect is already playing, so this call must not reach the handlers: "again" is
        // missing from the list.
        effect!.Play(info, "again");
        Assert.Equal(["first"], _counter.Contexts);

        // A new value reaches the handlers through the same OnPlay, which is why it lands in the
        // list after "first".
        effect.UpdateValue("new");
        Assert.Equal(["first", "new"], _counter.Contexts);

        // 2 s is 120 frames at 60 a second: the effect is still there at exactly 2 s and gone one frame later.
        for (var frame = 0; frame < 120; frame++)
            Step();
        Assert.True(effect.IsActive);
        // The first of these two frames passes the 2 s mark; the second leaves room for the
        // release to finish.
        Step();
        Step();
        Assert.False(effect.IsActive);
        Assert.True(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_snapped_effect_follows_its_target_and_one_facing_a_camera_in_its_place_sits_at_the_offset()
    {
        var snapped = Info(PositionMode.SnapToTarget, ReleaseStrategy.Manual);
        Assert.True(snapped.Show(_target, out var effect));
        _target.Position = new Vector3(10, 0, -3);
        Step();
        Assert.Equal(new Vector3(10, 1, -3), effect!.Transform.Position);

        var camera = new SceneObject("Camera").Spawn().Add(new Camera());
        // Camera and target share one point, so there is no direction along which to move the
        // effect by its distance of 5. The offset alone must decide the place, without a broken
        // position.
        camera.Transform.Position = _target.Position;
        var facing = Info(PositionMode.TargetToCamera, ReleaseStrategy.Manual);
        facing._distanceFromTarget = 5;
        Assert.True(facing.Show(_target, out var near));
        Assert.Equal(_target.Position + new Vector3(0, 1, 0), near!.Transform.Position);
    }

    [Fact]
    public void An_idle_effect_standing_in_the_scene_follows_its_target_once_played_and_times_out()
    {
        var effect = new SceneObject("Standing").Spawn().Add(new WorldEffect());
        Step();
        // Played directly, without Show. This effect has no offset, so it is expected exactly at
        // the target.
        effect.SetTarget(_target.SceneObject).Play(Info(PositionMode.SnapToTarget), null);
        _target.Position = new Vector3(10, 0, -3);
        Step();
        Assert.Equal(new Vector3(10, 0, -3), effect.Transform.Position);

        // One frame more than the 120 that make up 2 s, on top of the frame already stepped after
        // Play.
        for (var frame = 0; frame < 121; frame++)
            Step();
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void A_facility_upgrade_flashes_every_mesh_of_the_tier_but_its_shadows()
    {
        var manager = EffectsManager.Instance!;
        manager.facilityUpgrade = Info(PositionMode.SnapToTarget);
        var tier = new SceneObject("Tier").Spawn();
        // Two of the four names contain "shadow", in different case and at different places, so
        // the filter has to ignore both.
        foreach (var name in (string[])["Generator", "Drop_SHADOW", "ShadowCatcher", "Battery"])
            tier.AddChild(new SceneObject(name)).Add(new MeshRenderer { Mesh = Mesh.Quad });

        manager.ShowFacilityUpgrade(tier);

        // One flash each for Generator and Battery, with a mesh's bounds as its context.
        Assert.Equal(2, _counter.Plays);
        Assert.All(_counter.Contexts, context => Assert.IsType<Bounds>(context));
    }

    /// <summary>
    /// Releases automatically unless told otherwise, so tests that look at positions ask for Manual
    /// to keep the effect from timing out.
    /// </summary>
    private WorldEffectInfo Info(PositionMode mode, ReleaseStrategy release = ReleaseStrategy.Auto) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = _spark },
            positionMode = mode,
            releaseStrategy = release,
        };

    /// <summary>Every instance is a clone; all of them write to one list, emptied as each test begins.</summary>
    private sealed class Counter : VisualEffectHandler
    {
        public static List<object?> Heard { get; } = [];

        public List<object?> Contexts => Heard;
        public int Plays => Heard.Count;

        public override void OnPlay(object? context) => Heard.Add(context);
    }
}
