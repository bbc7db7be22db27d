/*
 * Drives the shooting ground's plates, bottles, chest and moving target through hits, resets and
 * waits in simulated time. Target puts a target on a spawned stand with a plate, Bullet makes the
 * collider passed to OnTriggerEnter, and Advance lets the animations run. The checks often fall
 * just before and just after a delay taken from the target's own config, so they follow when that
 * config changes.
 */
using Korvel.Bases.Modules;
using Korvel.Testing;

namespace Korvel.Tests.Bases.Modules;

public sealed class ShootingGroundTargetsTests : EngineTest
{
    /// <summary>Whether a turn is the given pitch, however its angles read back.</summary>
    private static void AssertPitch(float pitch, SceneTransform turned, bool local = false) =>
        Assert.True(
            MathF.Abs(Quaternion.Dot(local ? turned.LocalRotation : turned.Rotation, Rotations.Euler(pitch, 0, 0)))
                > 0.9999f,
            $"{(local ? turned.LocalEulerAngles : turned.EulerAngles)} is not a pitch of {pitch}"
        );

    /// <summary>
    /// A quarter unit of slack allows for a moving target that is sampled between steps rather than
    /// exactly at a point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.25f, $"{actual} is not near {expected}");

    private static Collider Bullet() => new SceneObject("Bullet").Spawn().Add(new SphereCollider());

    /// <summary>
    /// The plate serves both as the part that moves and as the part that is hit. Both are assigned
    /// before the stand is spawned, so the target starts with its references in place.
    /// </summary>
    private static T Target<T>(T target)
        where T : ShootingGroundTarget
    {
        var stand = new SceneObject("Stand");
        var plate = stand.AddChild(new SceneObject("Plate"));
        target.Target = plate.Transform;
        target.HitTarget = plate.Transform;
        stand.Add(target);
        stand.Spawn();
        return target;
    }

    [Fact]
    public void An_active_plate_swings_back_twice_and_tips_over_at_its_third_hit()
    {
        // With a limit of 3, the first two hits must each return to pitch 0 within half a second,
        // and the third must tip the plate over.
        var plate = Target(new ShootTarget { maxHitCount = 3 });
        var falls = 0;
        plate.OnFallTarget += () => falls++;
        plate.SetActive(true);

        for (var hit = 0; hit < 2; hit++)
        {
            plate.OnTriggerEnter(Bullet());
            Advance(0.5);
            AssertPitch(0, plate.Target!);
        }
        Assert.Equal(0, falls);

        plate.OnTriggerEnter(Bullet());
        Advance(0.5);
        Assert.Equal(1, falls);
        AssertPitch(plate.config.FallAngle.X, plate.Target!);

        // The hit count clears at once, but the plate stands up only after its delay and the time
        // of the movement; 0.1 s is added as margin.
        plate.DoReset();
        Assert.Equal(0, plate.CurrentHitCount);
        Advance(plate.config.ShootTargetDelay + plate.config.FallDuration + 0.1);
        AssertPitch(0, plate.Target!);
    }

    [Fact]
    public void An_inactive_plate_only_recoils_however_often_it_is_hit()
    {
        // SetActive is not called here, so the hits must not add up to a fall.
        var plate = Target(new ShootTarget());
        var falls = 0;
        plate.OnFallTarget += () => falls++;
        for (var hit = 0; hit < 3; hit++)
            plate.OnTriggerEnter(Bullet());
        Advance(1);
        Assert.Equal(0, falls);
    }

    [Fact]
    public void A_burst_bottle_comes_back_its_delay_after_the_reset_not_after_the_burst()
    {
        var bottle = Target(new DestroyableTarget());
        bottle.renderer = bottle.Target!.SceneObject.Add(new MeshRenderer());
        bottle.SetActive(true);
        bottle.OnTriggerEnter(Bullet());
        Assert.False(bottle.renderer.Enabled);

        // Waiting past the whole delay without a reset must leave the bottle hidden, which shows
        // that the burst does not start the timer.
        Advance(bottle.config.DelayToReset + 1);
        Assert.False(bottle.renderer.Enabled);

        bottle.DoReset();
        // Checks 0.2 s before the delay ends, then 0.4 s later, which is 0.2 s after it.
        Advance(bottle.config.DelayToReset - 0.2);
        Assert.False(bottle.renderer.Enabled);
        Advance(0.4);
        Assert.True(bottle.renderer.Enabled);
    }

    [Fact]
    public void A_chest_closed_right_after_opening_waits_half_a_second_before_its_lid_moves()
    {
        var chest = new SceneObject("Chest");
        var lid = chest.AddChild(new SceneObject("Lid"));
        var opener = chest.Add(new ChestOpener { doorObject = lid.Transform });
        chest.Spawn();

        opener.Open();
        Advance(opener.transitionTime + ChestOpener.closeDelay);
        AssertPitch(opener.openedAngle, lid.Transform, local: true);

        opener.Close();
        // The lid must still be fully open 0.1 s before the delay runs out. The next advance
        // covers that last 0.1 s, the whole transition and 0.1 s of margin.
        Advance(ChestOpener.closeDelay - 0.1);
        AssertPitch(opener.openedAngle, lid.Transform, local: true);
        Advance(opener.transitionTime + 0.2);
        AssertPitch(0, lid.Transform, local: true);
    }

    [Fact]
    public void A_moving_target_loops_its_points_and_goes_home_on_reset()
    {
        var rail = new SceneObject("Rail").Spawn();
        // From the origin to the first point, on to the second and back are all legs of 4 units,
        // and each is expected to take one second.
        var points = new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 4) }
            .Select(at =>
            {
                var point = rail.AddChild(new SceneObject("Point"));
                point.Transform.Position = at;
                return point.Transform;
            })
            .ToArray();
        var duck = new SceneObject("Duck").Add(new MovingTarget { positions = points, moveDuration = 4 });
        duck.SceneObject.Spawn();

        duck.SetActive(true);
        Advance(1);
        AssertNear(points[0].Position, duck.Transform.Position);
        Advance(1);
        AssertNear(points[1].Position, duck.Transform.Position);
        // The third second leads back to the first point, not home, so the loop runs over the
        // points alone.
        Advance(1);
        AssertNear(points[0].Position, duck.Transform.Position);

        // Home is the origin, where the duck stood when it was spawned; two seconds are enough to
        // return from the first point.
        duck.SetActive(false);
        Advance(2);
        AssertNear(Vector3.Zero, duck.Transform.Position);
    }
}
