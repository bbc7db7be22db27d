/*
 * Puts a shooter before two plates and drives the lane's handler through its start and interrupt
 * calls. The test knocks each plate down itself with DoFall, advances a second for the handler to
 * move on, then steps once before it reads where the shooter faces.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Modules;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Modules;

public sealed class TargetsShootingTests : WalkersTest
{
    /// <summary>
    /// One child transform serves as both Target and HitTarget, and the stand is spawned only once
    /// the component is complete.
    /// </summary>
    private static ShootTarget Plate(float x)
    {
        var stand = new SceneObject("Stand");
        stand.Transform.Position = At(x, 10);
        var plate = stand.AddChild(new SceneObject("Plate"));
        var target = stand.Add(new ShootTarget { Target = plate.Transform, HitTarget = plate.Transform });
        stand.Spawn();
        return target;
    }

    [Fact]
    public void A_shooter_works_down_the_row_facing_each_target_and_starts_over_after_the_last_falls()
    {
        var row = new[] { Plate(-6), Plate(6) };
        var handler = new SceneObject("Lane").Spawn().Add(new TargetsShootingInteractionHandler { targets = row });
        var shooter = Agent(At(0, 0), "Shooter");
        var point = new InteractionInfo();

        handler.OnStarted(shooter, point);
        Assert.Same(row[0], handler.CurrentTarget);
        Assert.True(row[0].IsActive);
        Assert.False(row[1].IsActive);
        Step();
        // For unit vectors a dot product above 0.99 means less than about 8 degrees between them;
        // the plates lie about 62 degrees apart, so facing the wrong one fails.
        Assert.True(Vector3.Dot(shooter.SceneTransform!.Forward, Vector3.Normalize(At(-6, 10))) > 0.99f);

        row[0].DoFall(Vector3.Zero);
        Advance(1);
        Assert.Same(row[1], handler.CurrentTarget);
        Assert.False(row[0].IsActive);
        Step();
        Assert.True(Vector3.Dot(shooter.SceneTransform.Forward, Vector3.Normalize(At(6, 10))) > 0.99f);

        row[1].DoFall(Vector3.Zero);
        Advance(1);
        Assert.Same(row[0], handler.CurrentTarget);
        Assert.All(row, plate => Assert.Equal(0, plate.CurrentHitCount));

        handler.OnInterrupted(shooter, point);
        var facing = shooter.SceneTransform.Forward;
        // Turned right round by hand, the shooter would swing back within these steps if the
        // handler still steered him.
        shooter.SceneTransform.Forward = -facing;
        Step(3);
        Assert.Equal(-facing, shooter.SceneTransform.Forward);
        Assert.Null(handler.CurrentTarget);
        Assert.All(row, plate => Assert.False(plate.IsActive));
    }
}
