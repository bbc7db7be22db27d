/*
 * Covers what sets special training stations apart from the plain one: points that unlock by tier,
 * a running track that follows a path, a trigger for newly built facilities and the badge over a
 * switched-off station. Each test picks the station type through LoadModule and casts Station() to
 * it where it needs that type's members. Agents, tasks and time come from TrainingWorld, and
 * TestTrack opens one inherited value for reading.
 */
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Combat.Paths;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Facilities;

public sealed class TrainingKindsTests : TrainingWorld
{
    public TrainingKindsTests()
        : base(stations: 2) { }

    /// <summary>
    /// Counts open points whether or not someone stands on them; locked and occupied are separate
    /// flags.
    /// </summary>
    private int UnlockedPoints(TrainingFacility station) => station.interactionInfos.Count(point => !point.IsLocked);

    /// <summary>
    /// Open points number start + delta * (tier - 1), up to the points laid out. With 2 and 1 over
    /// six points, tiers 1, 2 and 5 open 2, 3 and 6, and tier 7 would open 8 but stops at 6.
    /// </summary>
    [Fact]
    public void A_zombie_station_unlocks_points_with_its_tier_and_sends_a_recruit_to_the_lowest_free_one()
    {
        LoadModule<ZombieTrainingFacility>(stations: 2, points: 6);
        var station = (ZombieTrainingFacility)Station();
        (station.startAvailableInteractionsCount, station.deltaInteractionsCount) = (2, 1);

        // Select is lazy, so the unlocks run in tier order only when the assertion walks the
        // sequence.
        var unlocked = new[] { 1, 2, 5, 7 }.Select(tier =>
        {
            station.DoUnlockInteractions(tier);
            return UnlockedPoints(station);
        });
        Assert.Equal([2, 3, 6, 6], unlocked);

        var fresh = (ZombieTrainingFacility)Station(1);
        (fresh.startAvailableInteractionsCount, fresh.deltaInteractionsCount) = (2, 1);
        fresh.DoUnlockInteractions(1);
        fresh.interactionInfos[0].IsOccupied = true;
        // The index asked for is only a wish: point 0 is taken, so the lowest free unlocked point
        // is given instead.
        Assert.Equal(1, fresh.FindAvailableInteractionIndex(0));
        Assert.Equal(1, fresh.FindAvailableInteractionIndex(4)); // locked
        fresh.interactionInfos[1].IsOccupied = true;
        // With both open points taken the answer is -1, although four locked points stand empty.
        Assert.Equal(-1, fresh.FindAvailableInteractionIndex(-1));

        Accommodate(fresh, SpawnSergeant(At(6, 14)));
        var recruit = SpawnRecruit(At(6, 0));
        // Point 3 is locked and the two open ones are marked as occupied, so the recruit joins the
        // line even with the sergeant in place.
        Drill(fresh, recruit, index: 3);
        Assert.Equal(1, fresh.RecruitsInQueue);

        // The line moves as soon as an upgrade unlocks a point: the station asks its own rule, not its base's.
        fresh.DoUnlockInteractions(2);
        Assert.Equal(0, fresh.RecruitsInQueue);
        Assert.Same(fresh, recruit.LastInteraction);
    }

    /// <summary>
    /// A sergeant shortens the ordinary interaction time, but a lap must keep the tier's full 4
    /// seconds. The path agent exists only for the run and has to be gone once the lap is complete.
    /// </summary>
    [Fact]
    public void A_track_lap_takes_the_tiers_own_time_and_the_runner_follows_the_loop_until_it_ends()
    {
        LoadModule<TestTrack>(stations: 2);
        var track = (TestTrack)Station();
        var loop = new SceneObject("Loop").Spawn().Add(new PathComponent { isClosed = true });
        // The loop is a rectangle from z = 10 to z = 20, clear of the station's points at z = 6,
        // so the runner's z alone tells whether he has reached it.
        loop.vertices = [At(-10, 10), At(10, 10), At(10, 20), At(-10, 20)];
        track.path = loop;
        var sergeant = SpawnSergeant(At(0, 14));
        Accommodate(track, sergeant);
        Assert.True(track.InteractionTime(sergeant) < DrillSeconds);
        var recruit = SpawnRecruit(At(-6, 0));
        var before = recruit.GetStat(Korvel.Agents.Stats.Stat.Power);
        var completed = 0;
        Game.MessageBroker!.Receive<TrainingCompletedMessage>().Subscribe(_ => completed++);

        Drill(track, recruit);
        Assert.Equal(DrillSeconds, track.Stored);
        StepUntil(() => recruit.SceneObject!.Get<BezierPathAgent>() is { IsMoving.Value: true }, maxSeconds: 10);
        Advance(DrillSeconds / 2);
        var onLoop = recruit.SceneTransform!.Position;
        // Two seconds into the run he must be within the loop's bounds, with 0.1 to spare on
        // either side.
        Assert.InRange(onLoop.Z, 9.9f, 20.1f);
        Assert.Equal(0, completed);

        StepUntil(() => completed == 1, maxSeconds: DrillSeconds);
        // One more step after the completion message gives the path agent time to be removed.
        Step();
        Assert.Null(recruit.SceneObject!.Get<BezierPathAgent>());
        Assert.Equal(before + DrillPower, recruit.GetStat(Korvel.Agents.Stats.Stat.Power));

        // Asked for a lap of only 0.1, the track stores ShortLapTime instead.
        track.InnerInteract(recruit, 0.1f, 0);
        Assert.Equal(TrackFacility.ShortLapTime, track.Stored);
    }

    /// <summary>
    /// The trigger reacts to a facility reaching tier 1, once, and only for a type in its list. A
    /// cancelled trigger stays silent even if its list is then changed to match.
    /// </summary>
    [Fact]
    public void The_built_trigger_fires_once_on_the_first_tier_of_a_listed_facility_only()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var (bar, other) = (Station(0), Station(1));
        var listed = new FacilityBuiltTrigger();
        var unlisted = new FacilityBuiltTrigger { facilities = [FacilityType.Shooting_Ground_Pistol] };
        var (fired, unlistedFired) = (0, 0);
        listed.OnTrigger += () => fired++;
        unlisted.OnTrigger += () => unlistedFired++;
        listed.Enable(new Entity());
        unlisted.Enable(new Entity());

        // Stations are laid out at tier 1, so this upgrade reaches tier 2 and must not count as
        // building.
        Assert.True(Finish(bar.Upgrade(force: true)));
        Assert.Equal(0, fired);

        // Published by hand, because a station that already stands at tier 1 cannot reach it again
        // through Upgrade. The second, equal message shows that the trigger fires only once.
        Game.MessageBroker!.Publish(new FacilityUpgradeMessage(Module, other, 1, default, other.CurrentTierInfo));
        Game.MessageBroker!.Publish(new FacilityUpgradeMessage(Module, other, 1, default, other.CurrentTierInfo));
        Assert.Equal((1, 0), (fired, unlistedFired));

        unlisted.Cancel();
        unlisted.facilities = [FacilityType.Training_Ground_Bar];
        Game.MessageBroker!.Publish(new FacilityUpgradeMessage(Module, other, 1, default, other.CurrentTierInfo));
        Assert.Equal(0, unlistedFired);
    }

    /// <summary>
    /// The badge effect is obtained once and then reused: switching only shows or hides its icon.
    /// Assert.Same would fail if each switch made a new effect and left the old one behind.
    /// </summary>
    [Fact]
    public void Switching_a_station_off_shows_its_badge_and_switching_it_on_hides_that_same_badge()
    {
        var badge = new SceneObject("Badge");
        var icon = badge.AddChild(new SceneObject("Icon"));
        var handler = badge.Add(new DeactivatedIconHandler { icon = icon });
        badge.Add(new Korvel.Shell.Effects.WorldEffect { handlers = [handler] });
        var effects = new SceneObject("Effects").Spawn().Add(new Korvel.Shell.Effects.EffectsManager());
        effects.facilityDeactivatedIndicator.source = new Korvel.Services.Sources.SceneObjectSource
        {
            sourceType = Korvel.Services.Sources.SourceType.Project,
            sceneObject = badge,
        };
        // The effects manager must be in place before the indicator is updated, as the badge is
        // reached through it.
        Game.EffectsManager = effects;
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        var indicator = bar
            .SceneObject.AddChild(new SceneObject("Indicator"))
            .Add(new ActivatedIndicatorStateHandler());
        indicator.Init(bar);
        // Registering the indicator with the station is what makes Deactivate and Activate update
        // it; the first update below is called directly.
        bar._managedStateHandlers = [indicator];

        indicator.UpdateState();
        var shown = indicator.Effect;
        Assert.NotNull(shown);
        // The icon is looked up under the effect on show, so the check is on what is displayed and
        // not on the source object.
        Assert.False(shown.SceneObject.Find("Icon")!.ActiveSelf);

        bar.Deactivate();
        Assert.Same(shown, indicator.Effect);
        Assert.True(shown.SceneObject.Find("Icon")!.ActiveSelf);

        bar.Activate();
        Assert.Same(shown, indicator.Effect);
        Assert.False(shown.SceneObject.Find("Icon")!.ActiveSelf);
    }

    /// <summary>
    /// Makes the drill time the track has stored readable from the tests and changes no behaviour.
    /// </summary>
    private sealed class TestTrack : TrackFacility
    {
        public float Stored => InteractionTimeSetUp;
    }
}
