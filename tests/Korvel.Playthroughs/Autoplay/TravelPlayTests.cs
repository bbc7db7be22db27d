using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>The bot at the end of Camp Harrow: it opens Fort Ashby, sends its ranked recruits there and follows them.</summary>
public sealed class TravelPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>The camp with its hangar built and its vehicle in the bay, and two recruits settled in it.</summary>
    private (TransportFacility Transport, List<RecruitController> Recruits) HangarAndTwoRecruits()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        Current.HangarController!.ForceBuild();
        var transport = Current.HangarController.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        var generator = Current.RecruitGenerator!;
        return (
            transport,
            [
                _player.Await(generator.SpawnSettledRecruit(-1, null))!,
                _player.Await(generator.SpawnSettledRecruit(-1, null))!,
            ]
        );
    }

    [Fact]
    public void The_last_mission_leaves_the_ranked_recruits_home_and_they_ride_to_Fort_Ashby()
    {
        var (transport, veterans) = HangarAndTwoRecruits();
        var rookie = _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null))!;
        veterans[0].RecruitRankController.SetRank(2);
        veterans[1].RecruitRankController.SetRank(1);
        var names = veterans.Select(recruit => recruit.Passport!.GetFullName()).ToList();
        // All but one mission is done, and the last one wants a single point more: any party finishes it.
        var map = Current.MissionMapController!;
        var last = map.Missions[^1];
        foreach (var mission in map.Missions)
            mission.AddProgress(mission == last ? mission.Status.Goal - 1 : mission.Status.Goal);
        var settledAtHome = Current.RecruitFellowship.Recruits.OfType<RecruitController>().Count(r => r.IsSettled);
        // The vehicle seats everyone at home: a bot that takes the strongest would take the veterans too.
        Assert.True(
            transport.GetSeatsNumber() >= settledAtHome,
            $"{settledAtHome} at home for {transport.GetSeatsNumber()} seats"
        );

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        new Autoplayer(_player, timeline).Play(TimeSpan.FromMinutes(40), stopWhen: log =>
            log.OfKind(MomentKind.Sent).Any(moment => moment.What.Contains("ride to Fort Ashby"))
        );

        Assert.True(last.IsFinished, written.ToString());
        Assert.Contains(timeline.OfKind(MomentKind.Sent), moment => moment.What.Contains("to mission"));
        var ride = Assert.Single(timeline.OfKind(MomentKind.Sent), moment =>
            moment.What.Contains("ride to Fort Ashby")
        );
        Assert.Contains($"{names[0]} (rank 2)", ride.What, StringComparison.Ordinal);
        Assert.Contains($"{names[1]} (rank 1)", ride.What, StringComparison.Ordinal);
        Assert.DoesNotContain(rookie.Passport!.GetFullName(), ride.What, StringComparison.Ordinal);
    }

    [Fact]
    public void A_finished_map_sends_the_bot_with_its_ranked_recruits_by_the_screens_to_Fort_Ashby_where_they_arrive()
    {
        var (_, veterans) = HangarAndTwoRecruits();
        veterans[0].RecruitRankController.SetRank(3);
        veterans[1].RecruitRankController.SetRank(2);
        var names = veterans.Select(recruit => recruit.Passport!.GetFullName()).ToList();
        // Every mission is finished while the map is closed.
        var map = Current.MissionMapController!;
        foreach (var mission in map.Missions)
            mission.AddProgress(mission.Status.Goal);
        _player.Step();
        Assert.Equal(CenterStatus.Locked, Game.GetCenter(CenterType.Center2)!.CenterStatus);

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        // Who settled in the fort: a fort whose beds are full may send its strongest out again at once, and one
        // who finds no free bed waits at the gate until a bed frees, which can take the fort half an hour.
        var settled = new HashSet<string>();
        using var settling = Game.MessageBroker!.Receive<RecruitSettledMessage>()
            .Subscribe(message =>
            {
                if (Current.CenterType == CenterType.Center2 && message.Recruit.Passport is { } passport)
                    settled.Add(passport.GetFullName());
            });
        bool Home(string name) => settled.Contains(name);
        new Autoplayer(_player, timeline)
        {
            Snap = step => Pictures.Shots.Shot(_player, $"bot-to-fort-ashby-{step}"),
        }.Play(TimeSpan.FromMinutes(70), stopWhen: log => log.Bases.Count == 2 && names.All(Home));

        Assert.True(timeline.Bases.Count == 2, written.ToString());
        Assert.Equal(["Camp Harrow", "Fort Ashby"], timeline.Bases.Select(pace => pace.Name));
        Assert.Empty(timeline.Blocked);
        // The finished map's lesson is read before the bot goes: no way to the fort fails for a message in the way.
        Assert.False(
            timeline.OfKind(MomentKind.Note).Any(moment => moment.What.Contains("failed")),
            written.ToString()
        );
        Assert.Equal(CenterType.Center2, Current.CenterType);
        var ride = Assert.Single(timeline.OfKind(MomentKind.Sent), moment =>
            moment.What.Contains("ride to Fort Ashby")
        );
        Assert.Contains($"{names[0]} (rank 3)", ride.What, StringComparison.Ordinal);
        Assert.Contains($"{names[1]} (rank 2)", ride.What, StringComparison.Ordinal);
        // The lorry is in after its trip on the game's clock, and its party lives in the fort.
        Assert.All(names, name => Assert.True(Home(name), $"{name} did not settle in the fort.\n" + written));
        // The lorry's arrival is the first taking in; a fort with too few free beds takes in the rest later.
        var arrived = timeline
            .OfKind(MomentKind.Recruits)
            .First(m => m.What.StartsWith("took in", StringComparison.Ordinal));
        Assert.InRange(arrived.Played - ride.Played, TimeSpan.FromMinutes(15), TimeSpan.FromMinutes(30));
        Pictures.Shots.Shot(_player, "bot-to-fort-ashby-party-home");
    }
}
