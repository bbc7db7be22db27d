/*
 * Follows trips of recruits from sending to landing and unloading. Tests put trips into the
 * relocation status, then visit Center2, whose activation assigns them to docks; boats, waiting
 * recruits and remaining trips are read back from there. The status outlives a deactivation while
 * the boats do not. Unloading goes through a Spawner, replaced here by Beds, which limits how many
 * recruits may step off.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Recruits.Relocation;

/// <summary>Trips between the test bases: Center1 sends, Center2 has two docks and receives.</summary>
public sealed class RelocationControllerTests : CenterWorldTest
{
    private sealed class Beds(int free) : IRelocatedRecruitsSpawner
    {
        public List<(int Rank, RelocationTransport Boat)> Spawned { get; } = [];

        public int FreeBedsCount { get; private set; } = free;

        public Task<bool> SpawnRelocatedRecruit(RelocatedRecruitData data, RelocationTransport transport)
        {
            // A bed is used up and the boat told of the departure before the result is given. The
            // task is already complete, so the test can check the outcome right after
            // GetRelocatedRecruits.
            FreeBedsCount--;
            transport.OnRecruitLeft();
            Spawned.Add((data.Rank, transport));
            return Task.FromResult(true);
        }
    }

    public RelocationControllerTests() => CreateCenters();

    private static RecruitRelocationController Relocation => Game.GameInstanceController!.RecruitRelocationController;

    /// <summary>
    /// Read from the current base on each use, so a test has to visit one first.
    /// </summary>
    private static IReadOnlyList<RelocationTransport> Docks =>
        Game.CurrentCenter!.CenterBehaviour!._recruitRelocationBehaviour!.RelocationTransports;

    /// <summary>A trip to Center2 of recruits whose ranks number them, arriving this many seconds from now.</summary>
    private static TransportToOtherCenterData Trip(double arrivesIn, params int[] ranks) =>
        new()
        {
            Destination = CenterType.Center2,
            ArrivalTime = Game.TimeSystem.DateTimeNow.AddSeconds(arrivesIn),
            RelocatedRecruitDatas = [.. ranks.Select(rank => new RelocatedRecruitData { Rank = rank })],
        };

    [Fact]
    public void A_party_sent_away_becomes_a_trip_that_takes_a_dock_of_its_destination()
    {
        Visit(CenterType.Center1);
        var sent = Game.TimeSystem.DateTimeNow;

        // An empty party still makes a trip and takes up a dock.
        Game.MessageBroker!.Publish(new SendRecruitsToAnotherCenterMessage(null!, [], CenterType.Center2));

        var trip = Assert.Single(Relocation.Status.TransportToOtherCenterDatas);
        Assert.Equal(CenterType.Center2, trip.Destination);
        Assert.Equal(sent.AddSeconds(600), trip.ArrivalTime, TimeSpan.FromSeconds(1));
        Assert.Equal(1, Relocation.GetFreeDocksIn(CenterType.Center2));
        Assert.Equal(2, Relocation.GetFreeDocksIn(CenterType.Center1));
        // An overdue trip holds its dock as well: 2 docks - 2 trips = 0 free.
        Relocation.Status.TransportToOtherCenterDatas.Add(Trip(-5, 1));
        Assert.Equal(0, Relocation.GetFreeDocksIn(CenterType.Center2));
    }

    [Fact]
    public void An_overdue_trip_waits_at_a_dock_at_once_and_one_under_way_counts_down_over_its_own()
    {
        Relocation.Status.TransportToOtherCenterDatas.AddRange([Trip(-60, 3), Trip(20, 1, 2)]);

        Visit(CenterType.Center2);

        Assert.True(Docks[0].IsBoatShown);
        Assert.Equal(1, Docks[0].RecruitsInBoat);
        // Only recruits in landed boats count as waiting; the two still under way join after their
        // arrival, making 3.
        Assert.Equal(1, Relocation.RelocatedRecruitsWaiting.CurrentValue);
        Assert.False(Docks[1].IsBoatShown);
        Assert.True(Docks[1].IsArrivalTimerShown);
        // The test world has no frame counter for the game's timers; they are run by hand.
        Game.TimeSystem.RunTime();
        Step(25 * 60);
        Game.TimeSystem.UpdateTimers(0);
        Assert.True(Docks[1].IsBoatShown);
        Assert.False(Docks[1].IsArrivalTimerShown);
        Assert.Equal(2, Docks[1].RecruitsInBoat);
        Assert.Equal(3, Relocation.RelocatedRecruitsWaiting.CurrentValue);
    }

    [Fact]
    public void Recruits_step_off_into_the_free_beds_first_boat_first_and_the_rest_stay_aboard()
    {
        Relocation.Status.TransportToOtherCenterDatas.AddRange([Trip(-10, 1, 2), Trip(-5, 3, 4, 5, 6)]);
        var spawned = new List<int>();
        using var sub = Game.MessageBroker!.Receive<RelocatedRecruitsSpawnedMessage>()
            .Subscribe(m => spawned.Add(m.Amount));
        Visit(CenterType.Center2);
        var beds = new Beds(3);
        // Set after the visit and before unloading, as GetRelocatedRecruits asks it for free beds.
        Relocation.Spawner = beds;

        Relocation.GetRelocatedRecruits();

        Assert.Equal([(1, Docks[0]), (2, Docks[0]), (3, Docks[1])], beds.Spawned);
        // One message per boat with the number who left it: two from the first, then one for the
        // last bed.
        Assert.Equal([2, 1], spawned);
        Assert.Equal(3, Relocation.RelocatedRecruitsWaiting.CurrentValue);
        // The emptied trip is dropped from the status, while the other keeps those still aboard.
        var left = Assert.Single(Relocation.Status.TransportToOtherCenterDatas);
        Assert.Equal([4, 5, 6], left.RelocatedRecruitDatas.Select(data => data.Rank));
        Assert.True(Relocation.Status.HasCameraShowedRelocatedRecruits);
        // The empty boat needs some time to leave its dock; the one with recruits stays.
        Step(2 * 60);
        Assert.False(Docks[0].IsBoatShown);
        Assert.True(Docks[1].IsBoatShown);

        // No bed left: nobody more steps off.
        Relocation.GetRelocatedRecruits();
        Assert.Equal(3, beds.Spawned.Count);
    }

    [Fact]
    public void Trips_beyond_the_docks_do_not_land_and_a_deactivation_forgets_the_boats_but_keeps_the_trips()
    {
        Relocation.Status.TransportToOtherCenterDatas.AddRange([Trip(-3, 1), Trip(-2, 2), Trip(-1, 3)]);
        Visit(CenterType.Center2);
        // With three overdue trips for two docks none lands, not even the first two.
        Assert.False(Docks[0].IsBoatShown);
        Assert.Equal(0, Relocation.RelocatedRecruitsWaiting.CurrentValue);

        Relocation.Status.TransportToOtherCenterDatas.RemoveAt(2);
        // Docks are assigned on activation, so removing the surplus trip shows only after
        // switching off and on again.
        Relocation.Deactivate();
        Relocation.Activate();
        Assert.True(Docks[0].IsBoatShown && Docks[1].IsBoatShown);
        Relocation.Deactivate();
        Assert.False(Relocation.IsActive.CurrentValue);
        Assert.Equal(2, Relocation.Status.TransportToOtherCenterDatas.Count);
    }
}
