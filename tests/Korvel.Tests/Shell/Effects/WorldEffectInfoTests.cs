/*
 * Checks how a WorldEffectInfo places, parents and releases the effect it shows, and when Show
 * declines. The constructor prepares an effect template and a moved, turned target; Info wraps the
 * template as a source with a given position mode, and each test adjusts the result before calling
 * Show.
 */
using Korvel.Services.Sources;
using Korvel.Shell.Effects;

namespace Korvel.Tests.Shell.Effects;

public class WorldEffectInfoTests : EngineTest
{
    /// <summary>
    /// Stays an unspawned template; what Show hands back is the instance to inspect.
    /// </summary>
    private readonly SceneObject _spark = new("Spark");
    private readonly SceneTransform _target = new SceneObject("Target").Spawn().Transform;

    public WorldEffectInfoTests()
    {
        _spark.Add<WorldEffect>();
        _target.Position = new Vector3(4, 0, 2);
        // A quarter turn, so that a copied rotation can be told from the default one.
        _target.LocalEulerAngles = new Vector3(0, 90, 0);
    }

    [Fact]
    public void A_left_be_effect_stands_at_the_target_under_the_effects_manager_and_goes_after_its_time()
    {
        var manager = new SceneObject("Effects").Spawn().Add<EffectsManager>();

        Assert.True(Info(PositionMode.LeaveItBe).Show(_target, out var shown));

        Assert.Same(manager.Transform, shown!.Transform.Parent);
        Assert.Equal(_target.Position, shown.Transform.Position);
        Assert.Equal(90, shown.Transform.Rotation.ToEuler().Y, 3);
        // Two seconds bring the effect just to the end of its time; the extra frame takes it past.
        Advance(2);
        Step();
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void A_parented_effect_that_is_released_by_hand_stays_until_disposed()
    {
        var info = Info(PositionMode.ParentToTarget);
        info.releaseStrategy = ReleaseStrategy.Manual;

        Assert.True(info.Show(_target, out var shown));
        // Well beyond the 2 s after which an effect on automatic release is gone.
        Advance(5);
        Assert.Same(_target, shown!.Transform.Parent);
        Assert.False(shown.IsDestroyed);

        shown.Dispose();
        // Disposing twice must do no harm.
        shown.Dispose();
        Step();
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void Nothing_is_shown_without_luck_without_a_source_or_without_a_camera_that_sees_it()
    {
        var unlucky = Info(PositionMode.SnapToTarget);
        unlucky.chance = 0;
        Assert.False(unlucky.Show(_target, out var none));
        Assert.Null(none);

        // An info left at its defaults has no source, so Show returns false instead of throwing.
        Assert.False(new WorldEffectInfo().Show(_target, out _));

        var unseen = Info(PositionMode.SnapToTarget);
        // The scene holds no camera, so nothing can see the target.
        unseen.showOnlyIfVisible = true;
        Assert.False(unseen.Show(_target, out _));

        // A mode that Show cannot place raises an error, unlike the refusals above, which return
        // false.
        Assert.Throws<ArgumentOutOfRangeException>(() => Info(PositionMode.Custom).Show(_target, out _));
    }

    private WorldEffectInfo Info(PositionMode mode) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = _spark },
            positionMode = mode,
        };
}
