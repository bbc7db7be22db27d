/*
 * Checks the helicopter support that shoots down a wave of enemies during a fight. Two tests drive
 * the shooting of a single flight by hand, passing in the flight's progress and the frame time to
 * check how damage is spread. The other two run whole flights and follow the active flag, the
 * helicopters in the scene and the camera. They share the settings made in the constructor, and
 * the expected numbers depend on them.
 */
using Korvel.Combat.SpecialForces;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat.SpecialForces;

public sealed class SpecialForcesTests : CombatWorld
{
    public SpecialForcesTests()
    {
        var forces = SpecialForces.Settings;
        // The kill window is a share of the duration: 0.2 to 0.8 of 10 s is second 2 to second 8.
        // At two shots a second that makes 12 shots, the figure behind the damage checks.
        forces._duration = 10;
        forces._timeToKillEnemies = new Vector2(0.2f, 0.8f);
        forces._shootsPerSecond = 2;
        forces._helicopter = new SceneObjectSource
        {
            sourceType = SourceType.Project,
            sceneObject = new SceneObject("Helicopter"),
        };
    }

    [Fact]
    public void The_wave_s_health_is_spread_over_the_window_s_shots_and_what_is_left_dies_at_its_end()
    {
        Settings.enemies = [Enemy(BigZombie, 100)];
        var fight = StartFight();
        for (var i = 0; i < 3; i++)
            SpawnExtra(fight, BigZombie);
        var wave = fight.AllEnemies.ToList();
        var flight = new SpecialForcesController.Flight(SpecialForces.Settings, new SplinePath());

        flight.TakeAim(fight.AllEnemies);
        // Four zombies of 300 health make 1200, spread over 12 shots.
        Assert.Equal(100, flight.DamagePerShot, 3);

        // One shot each half second from second 2: by second 5, six shots have gone through the first two zombies.
        for (var frame = 0; frame < 5 * 60; frame++)
            flight.UpdateShooting((frame + 1) / 600f, 1 / 60f);
        // Six shots of 100 use up the first two zombies exactly. The others are untouched, so the
        // fire follows the order of the list.
        Assert.Equal([0f, 0f, 300f, 300f], wave.Select(enemy => enemy.Stats!.Health.Current));

        // At 0.8 the window closes and whoever is left dies at once, so the wave never outlives
        // it.
        flight.UpdateShooting(0.8f, 1 / 60f);
        Assert.All(wave, enemy => Assert.False(enemy.DefenceStats!.IsAlive.CurrentValue));
    }

    [Fact]
    public void A_shot_larger_than_an_enemy_s_health_carries_over_to_the_next()
    {
        var fight = StartFight();
        var zombie = fight.AllEnemies[0];
        // Armor is ignored so that exactly 60 comes off, leaving 40 of the zombie's 100.
        zombie.DefenceStats!.ReceiveDamage(60, ignoreArmor: true);
        Settings.enemies = [Enemy(Zombie, 50)];
        var flight = new SpecialForcesController.Flight(SpecialForces.Settings, new SplinePath());
        flight.TakeAim([zombie, SpawnExtra(fight, Zombie)]);

        // 140 health left over six seconds at two shots a second: 11.67 a shot; the window's first shot at 2.5 s.
        flight.UpdateShooting(0.21f, 0.6f);

        // A single shot takes 11.67 from 40 and leaves about 28.33.
        Assert.Equal(40 - 140 / 12f, zombie.Stats!.Health.Current, 2);
    }

    [Fact]
    public void A_paid_flight_during_the_fight_s_own_keeps_the_forces_flying_until_both_land_and_the_camera_comes_back()
    {
        var rig = new SceneObject("Camera").Spawn();
        var camera = rig.Add(new Camera { OrthographicSize = 60 });
        rig.Add(new Korvel.Shell.Cameras.CameraMovementController());
        rig.Add(new Korvel.Shell.Cameras.CameraZoomController());
        App.CameraController = new Korvel.Shell.Cameras.CameraController();
        App.CameraController.Initialize();
        App.CameraController.Activate();
        // A defender holds the gate, so the fight calls no flight of its own.
        SpawnDefender();
        StartFight();
        using var tokens = new CancellationTokenSource();

        var first = SpecialForces.RunSpecialForcesAsync(tokens.Token);
        Advance(4);
        // The second flight starts 4 s into the first one's 10, so it is still in the air when the
        // first lands.
        var second = SpecialForces.RunSpecialForcesAsync(tokens.Token);
        StepUntil(() => first.IsCompleted, 20);

        // The first landing must not switch off the shared state: the forces stay active and the
        // camera stays at 40, while only the first helicopter is gone.
        Assert.True(SpecialForces.SpecialForcesActive.CurrentValue);
        Assert.Equal(1, HelicoptersInTheAir());
        Assert.Equal(40, camera.OrthographicSize, 1);
        StepUntil(() => second.IsCompleted, 20);
        // Gives the camera time to return to its size of 60 after the last landing.
        Advance(3);

        Assert.False(SpecialForces.SpecialForcesActive.CurrentValue);
        Assert.Equal(0, HelicoptersInTheAir());
        Assert.Equal(60, camera.OrthographicSize, 1);
    }

    [Fact]
    public void A_cancelled_flight_lands_at_once_and_takes_its_helicopter_away()
    {
        StartFight();
        using var tokens = new CancellationTokenSource();
        var flight = SpecialForces.RunSpecialForcesAsync(tokens.Token);
        Advance(1);
        Assert.Equal(1, HelicoptersInTheAir());

        tokens.Cancel();
        // Two frames are enough for the cancellation to clear the flag and remove the helicopter.
        // The task must end as cancelled, not as completed or failed.
        Step(2);

        Assert.True(flight.IsCanceled);
        Assert.False(SpecialForces.SpecialForcesActive.CurrentValue);
        Assert.Equal(0, HelicoptersInTheAir());
    }

    /// <summary>
    /// Matches the start of the name, so a copy with something added to its name counts too.
    /// </summary>
    private static int HelicoptersInTheAir() =>
        Stage.Roots().Count(root => root.Name.StartsWith("Helicopter", StringComparison.Ordinal));

    /// <summary>
    /// Waits until the enemy has been added, so the caller gets a finished controller.
    /// </summary>
    private Korvel.Agents.Enemies.EnemyController SpawnExtra(Korvel.Combat.Attacks.CombatInstance fight, string kind) =>
        Finish(fight.AddNewBaseEnemy(StableHash.Of(kind), Behaviour.SceneObject.Transform))!;
}
