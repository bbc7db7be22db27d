using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Content.Agents;
using Korvel.Content.Bases.Centers;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Playthroughs.Bases;

/// <summary>The first base's hangar in the running game: a vehicle's round out, back, in repair, and across a return.</summary>
public sealed class HangarPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static HangarController Hangar => Game.CurrentCenter!.HangarController!;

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

        // The mechanics are fired mid-repair: the work stops where it was and goes on once someone works again.
        _player.Wait(10);
        var mechanics = Game.CurrentCenter!.StaffController.MechanicGuild!;
        while (mechanics.Fire()) { }
        Assert.Equal(0, Hangar.RepairScale.Value);
        var done = transport.Timer!.ElapsedTime;
        _player.Wait(10);
        Assert.Equal(done, transport.Timer!.ElapsedTime);
        Assert.Equal(TransportStatus.Repairing, transport.TransportStatus.Value);
        var hire = mechanics.Hire(forFree: true);
        _player.WaitUntil(() => hire.IsCompleted, "a mechanic to be hired", 5);
        Assert.True(Hangar.RepairScale.Value > 0);
        _player.WaitUntil(() => transport.TransportStatus.Value == TransportStatus.Empty, "the repair to end", 60);
        Assert.False(transport.IsUpgradeForbidden.CurrentValue);
        Assert.Equal(1, repairs);
    }

    [Fact]
    public void Passengers_take_their_seats_stop_living_in_the_base_and_leave_it_once_even_when_the_trip_is_cut_short()
    {
        var transport = BuiltHangar();
        var party = new[] { Passenger(), Passenger() }.ToList();
        var left = new List<RecruitController>();
        using var heard = Game.MessageBroker!.Receive<RecruitLeftForMissionMessage>()
            .Subscribe(message => left.Add(message.recruitController));

        Hangar.SendToMission(transport, party);
        _player.Step(2);

        var seats = transport.CurrentTierBehaviour!.seatWarpPoints;
        for (var i = 0; i < party.Count; i++)
        {
            Assert.Same(seats[i], party[i].SceneObject!.Transform.Parent);
            Assert.Equal(Vector3.Zero, party[i].SceneObject!.Transform.LocalPosition);
            Assert.True(party[i].Brain!.ForbidStartingTasks);
            Assert.False(party[i].RecruitNeedsController.IsActive.Value);
        }
        Assert.Empty(left);

        // Cut short before the vehicle is out of sight: the party leaves the base then, and only then.
        transport.SpeedUp();
        Assert.Equal(party, left);
        _player.WaitUntil(
            () => transport.TransportStatus.Value == TransportStatus.Repairing,
            "the vehicle to be back",
            30
        );
        Assert.Equal(party, left);
    }

    /// <summary>A recruit of this run only: the first base has no recruit generator of its own yet.</summary>
    private RecruitController Passenger()
    {
        TestRecruits.List(PassengerBlueprint);
        var dimension = DimensionsUtility.GetDimension(DimensionName.GameTemp);
        var recruit = ECF.CreateWithEntityBuilder<RecruitController>(
            StableHash.Of(PassengerBlueprint.Name),
            dimension
        )!;
        var home = Game.CurrentCenter!.SceneObject!.Transform;
        recruit.SetInstantiationInfo(new InstantiationInfo(Center1Plan.Hangar.Middle, Quaternion.Identity, home));
        var initialised = recruit.Initialize();
        _player.WaitUntil(() => initialised.IsCompleted, "the recruit to come to life", maxSeconds: 5);
        Assert.True(initialised.Result);
        recruit.OnSettledDown();
        recruit.Brain!.StartBrain();
        return recruit;
    }

    private static readonly EntityBuilder PassengerBlueprint = TestRecruits.Blueprint(
        "TestPassenger",
        Looks.Men[1],
        health: 100,
        power: 10
    );

    [Fact]
    public void A_trip_goes_on_while_the_game_is_closed_and_the_repair_follows_it()
    {
        var transport = BuiltHangar();
        // No mechanic is left to set the repair's pace, so the one set here is what the offline repair follows.
        while (Game.CurrentCenter!.StaffController.MechanicGuild!.Fire()) { }
        Hangar.RepairScale.Value = 1;
        Hangar.SendToMission(transport, []);
        // A session saves only a few frames after it has started; a quit before that would keep the older save.
        _player.WaitUntil(() => App.GameCycleController.ShouldSave(), "the game to save again", 5);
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
