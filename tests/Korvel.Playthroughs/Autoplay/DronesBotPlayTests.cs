using Korvel.Bases.Centers;
using Korvel.Combat.Drones;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>
/// The bot shoots drones by tapping them where a player sees them: a drone behind a button of the HUD is not tapped,
/// since the button would take the tap, and one in the clear is.
/// </summary>
public sealed class DronesBotPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void A_drone_behind_the_watch_toggle_is_left_alone_and_one_in_the_clear_is_shot()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var drones = Current.DronesController!;
        if (!drones.IsActive)
            drones.Activate();
        static Drone? Hovering(DronesController drones) =>
            drones.Drones.FirstOrDefault(drone => drone.State == DroneState.Observation && !drone.Exploded);
        _player.WaitUntil(() => Hovering(drones) is not null, "a drone to hover over the base", maxSeconds: 900);
        var drone = Hovering(drones)!;
        // It hovers on until the test is over.
        drone.Model.EndObservationTime = float.MaxValue;
        drone.Model.EndLifeTime = float.MaxValue;
        var camera = Camera.Main!;
        var watching = Current.ObservingModeController.ObservingMode;
        var before = watching.CurrentValue;
        var timeline = new PlayLog(new StringWriter());

        drone.Transform.Position = camera.ScreenPointToRay(_player.Locate("ObserveButton")).PointAt(20);
        new Autoplayer(_player, timeline).Play(TimeSpan.FromSeconds(3));

        Assert.False(drone.Exploded, "the drone behind the watch toggle was shot");
        Assert.Equal(before, watching.CurrentValue);

        drone.Transform.Position = camera.ScreenPointToRay(Screen.Size / 2).PointAt(20);
        new Autoplayer(_player, timeline).Play(TimeSpan.FromSeconds(3), _ => drone.Exploded);

        Assert.True(drone.Exploded, "the drone in the clear was not shot");
        Assert.Equal(before, watching.CurrentValue);
    }
}
