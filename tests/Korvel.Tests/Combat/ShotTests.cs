/*
 * Checks where bullets land, when they call back and when they disappear. A test spawns a bullet
 * at the origin, starts it through OnPlay with a context holding the target, whether the shot
 * misses and the callback, and then advances time. The plain bullet strays around its aim, while
 * the accurate one is tested for its callback and its context type.
 */
using Korvel.Combat.Weapons;

namespace Korvel.Tests.Combat;

public sealed class ShotTests : EngineTest
{
    [Theory]
    [InlineData(true, 4f, 6f)]
    [InlineData(false, 0f, 1.8f)]
    public void A_shot_lands_near_the_targets_chest_when_it_hits_and_well_wide_when_it_misses(
        bool missed,
        float nearest,
        float farthest
    )
    {
        var target = Spawned("Target", new Vector3(30, 0, 10));
        // The landing point varies within a range, so many shots are fired to test its limits.
        for (var i = 0; i < 20; i++)
        {
            var bullet = Spawned("Bullet", Vector3.Zero).Add(new Bullet { flySpeed = 40, timeBeforeRelease = .1f });
            bullet.OnPlay(new ShotEffectContext(target.Transform, missed, null, null));
            Step();

            var aim = target.Transform.Position + Bullet.TargetOffset;
            var offset = bullet.EndPoint - aim;
            Assert.InRange(offset.Length(), nearest - 1e-3f, farthest + 1e-3f);
            // A zero dot product means that the bullet strays only sideways to the line of flight,
            // never short or long.
            Assert.Equal(0, Vector3.Dot(offset, aim - Vector3.Zero), 2);
            // The target is about 32 units away, 0.8 s at speed 40, so flight and release delay
            // both fit.
            Advance(1.5);
            Assert.Equal(bullet.EndPoint, bullet.Transform.Position);
            Assert.False(bullet.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_shot_at_a_point_flies_there_lands_and_calls_back_only_on_a_hit(bool missed, int calls)
    {
        var aim = new Vector3(20, 5, 0);
        var bullet = Spawned("Bullet", Vector3.Zero).Add(new Bullet { flySpeed = 40, timeBeforeRelease = .1f });
        var called = 0;
        bullet.OnPlay(new ShotEffectContext(aim, missed, () => called++, null));

        Advance(1.5);

        Assert.InRange(Vector3.Distance(bullet.EndPoint, aim), missed ? 4 - 1e-3f : 0, missed ? 6.001f : 1.801f);
        Assert.Equal(bullet.EndPoint, bullet.Transform.Position);
        Assert.Equal(calls, called);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_straight_down_has_no_side_to_stray_to()
    {
        // The point lies directly above or below the other, so the line between them gives no
        // sideways direction, and the result must be zero rather than an undefined number.
        Assert.Equal(Vector3.Zero, Bullet.OffsetDirection(new Vector3(0, 10, 0), Vector3.Zero));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_accurate_shot_calls_back_only_when_it_hits_and_only_once_it_has_landed(bool missed, int calls)
    {
        var target = Spawned("Tower", new Vector3(10, 0, 0));
        var bullet = Spawned("Bullet", Vector3.Zero).Add(new AccurateBullet { flySpeed = 20, timeBeforeRelease = .5f });
        var called = 0;
        bullet.OnPlay(new ShotEffectContext(target.Transform, missed, () => called++, null));

        // The target is 10 units off at speed 20, about half a second, and at 0.6 s the callback
        // is still outstanding. By 2.1 s it has come, on a hit only.
        Advance(0.6);
        Assert.Equal(0, called);
        Advance(1.5);
        Assert.Equal(calls, called);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_accurate_shot_refuses_anything_but_a_shot_context()
    {
        var bullet = Spawned("Bullet", Vector3.Zero).Add(new AccurateBullet());
        // OnPlay accepts any object at compile time, so a wrong context shows up only at run time.
        // The message is compared exactly and has to change here if it changes in the bullet.
        var error = Assert.Throws<InvalidCastException>(() => bullet.OnPlay("shot"));
        Assert.Equal("Передан неверный контекст", error.Message);
    }

    private static SceneObject Spawned(string name, Vector3 at)
    {
        var thing = new SceneObject(name);
        // The position is set before spawning, so the object never exists in the scene at a wrong
        // place.
        thing.Transform.Position = at;
        return thing.Spawn();
    }
}
