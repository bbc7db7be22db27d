using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>The first base's hangar in the running game: a vehicle's round out, back, in repair, and across a return.</summary>
public sealed class HangarPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static HangarController Hangar => Game.CurrentCenter!.Hangar!;

    private TransportFacility BuiltHangar()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && Game.CurrentCenter is { CenterTimeController.IsActive: true },
            "the first base to run",
            maxSeconds: 30
        );
        if (!Hangar.IsBuilt)
            Hangar.ForceBuild();
        var transport = Hangar.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the first vehicle to stand in its bay", 5);
        return transport;
    }

    private static float Scale(TransportFacility transport) =>
        transport.CurrentTierBehaviour!.SceneObject.Find("Body")!.Transform.LocalScale.X;

    [Fact]
    public void A_vehicle_drives_off_comes_back_and_its_repair_halts_while_no_mechanic_works()
    {
        var transport = BuiltHangar();
        Assert.Equal([transport], Hangar.BuiltTransport);
        Assert.Equal(TransportStatus.Empty, transport.TransportStatus.Value);
        Assert.Equal(4, transport.NumberOfSeats);
        var repairs = 0;
        using var heard = App.MessageBroker.Receive<RepairStartMessage>().Subscribe(_ => repairs++);
        Hangar.RepairScale.Value = 1;

        Hangar.SendToMission(transport, []);
        Assert.Equal(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        Assert.True(transport.IsUpgradeForbidden.CurrentValue);
        Assert.Equal(300, transport.Timer!.TotalTime);
        _player.Wait(20);
        Assert.Equal(0, Scale(transport));

        // Ending the trip for gold brings it back at once; the repair starts when the vehicle says it is in its bay.
        Assert.True(transport.CanBeSpeedUp());
        Assert.InRange(transport.CalculateSpeedUpCost(), 9, 10);
        transport.SpeedUp();
        Assert.Equal(TransportStatus.Returning, transport.TransportStatus.Value);
        _player.WaitUntil(
            () => transport.TransportStatus.Value == TransportStatus.Repairing,
            "the vehicle to be back",
            30
        );
        Assert.Equal(1, repairs);
        Assert.Equal(1, Scale(transport));

        // The mechanic is fired mid-repair: the work stops where it was and goes on once someone works again.
        _player.Wait(10);
        Hangar.RepairScale.Value = 0;
        var done = transport.Timer!.ElapsedTime;
        _player.Wait(10);
        Assert.Equal(done, transport.Timer!.ElapsedTime);
        Assert.Equal(TransportStatus.Repairing, transport.TransportStatus.Value);
        Hangar.RepairScale.Value = 4;
        _player.WaitUntil(() => transport.TransportStatus.Value == TransportStatus.Empty, "the repair to end", 40);
        Assert.False(transport.IsUpgradeForbidden.CurrentValue);
        Assert.Equal(1, repairs);
    }

    [Fact]
    public void A_trip_goes_on_while_the_game_is_closed_and_the_repair_follows_it()
    {
        var transport = BuiltHangar();
        Hangar.RepairScale.Value = 1;
        Hangar.SendToMission(transport, []);
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);

        // Four minutes of a five-minute trip pass away from the game.
        _player.Relaunch(TimeSpan.FromMinutes(4));
        transport = BuiltHangar();
        Assert.Equal(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        Assert.InRange(transport.Timer!.TimeLeft().TotalSeconds, 45, 62);
        Assert.Equal(0, Scale(transport));

        // Past its end and most of the two-minute repair: the rest of the repair is left.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromMinutes(2.5));
        transport = BuiltHangar();
        Assert.Equal(TransportStatus.Repairing, transport.TransportStatus.Value);
        Assert.InRange(transport.Timer!.TotalTime, 20, 45);
    }
}
