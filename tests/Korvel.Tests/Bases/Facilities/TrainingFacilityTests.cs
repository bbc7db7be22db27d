/*
 * Checks how a training station admits recruits, drills them under a sergeant and is switched off,
 * and how its weights and saved on/off flags are worked out. A test lays out stations through the
 * TrainingWorld base, sends agents with Accommodate and Drill, steps simulated time until a
 * message count is reached, then compares power, queue and state. The constructor's subscriptions
 * fill three message lists that the waits and assertions read. LoadModule has to come before
 * Station, and its station count here matches the two given to the base constructor.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Core.Serialization;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using TaskStatus = Korvel.Agents.Brains.TaskStatus;

namespace Korvel.Tests.Bases.Facilities;

public sealed class TrainingFacilityTests : TrainingWorld
{
    /// <summary>
    /// The message lists belong to one test, because xUnit builds a new instance of the class for
    /// each test case. They serve both as counters for StepUntil and as evidence of who trained
    /// whom.
    /// </summary>
    private readonly List<TrainingStartedMessage> _started = [];
    private readonly List<TrainingCompletedMessage> _completed = [];
    private readonly List<TrainingFacilitySwitched> _switched = [];

    /// <summary>
    /// Subscribing before LoadModule means messages published during loading or setup land in the
    /// lists too, so tests that check switches exactly call _switched.Clear() first.
    /// </summary>
    public TrainingFacilityTests()
        : base(stations: 2)
    {
        Game.MessageBroker!.Receive<TrainingStartedMessage>().Subscribe(_started.Add);
        Game.MessageBroker!.Receive<TrainingCompletedMessage>().Subscribe(_completed.Add);
        // Switches are heard on the App broker while starts and completions come from the Game
        // broker; subscribing on the other one would leave the list empty.
        App.MessageBroker.Receive<TrainingFacilitySwitched>().Subscribe(_switched.Add);
    }

    private static float Power(RecruitController recruit) => recruit.GetStat(Stat.Power);

    /// <summary>
    /// With no sergeant in place all four recruits join the line, which fills it. His arrival lets
    /// two through to the two points and leaves two waiting; those follow as points come free,
    /// until each of the four has gained 5 power.
    /// </summary>
    [Fact]
    public void A_sergeant_in_place_drills_a_full_line_two_at_a_time_and_every_recruit_gains_the_tiers_power()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        // A loaded station is on but has no sergeant, which is the state Activated;
        // AvailableForTraining needs him in place.
        Assert.Equal(TrainingFacilityState.Activated, bar.State.Value);
        var signals = 0;
        bar.OnRecruitPotentialInteractionAvailable.Subscribe(_ => signals++);
        // i * 2 - 4 gives x = -4, -2, 0 and 2, so the recruits do not start on top of one another.
        var recruits = Enumerable.Range(0, QueueLength).Select(i => SpawnRecruit(At(i * 2 - 4, -10))).ToArray();
        var before = recruits.Select(Power).ToArray();
        foreach (var recruit in recruits)
            Drill(bar, recruit);
        Assert.Equal(QueueLength, bar.RecruitsInQueue);
        Assert.False(bar.IsRecruitWaitingAvailable);

        var sergeant = SpawnSergeant(At(0, 14));
        Accommodate(bar, sergeant);

        Assert.Equal(1, signals); // his arrival, not the start of the first two
        Assert.Equal(2, bar.interactionInfos.Count(point => point.IsOccupied));
        Assert.Equal(2, bar.RecruitsInQueue);
        // Two rounds of drills plus the walking have to fit in the limit; the wait ends at the
        // fourth completion.
        StepUntil(() => _completed.Count == QueueLength, maxSeconds: 60);

        Assert.Equal(before.Select(power => power + DrillPower), recruits.Select(Power));
        Assert.All(_started, started => Assert.Same(sergeant, started.SergeantAgent));
        // Compared as sets, since the order in which two recruits drilling side by side finish is
        // not part of the rule.
        Assert.Equal(recruits.ToHashSet(), _completed.Select(done => (RecruitController)done.SoldierAgent).ToHashSet());
        Assert.True(bar.IsSergeantWastingHisTime);
        Assert.Equal(TrainingFacilityState.AvailableForTraining, bar.State.Value);
    }

    /// <summary>
    /// Four points for a line of four let everyone through in one go, so the emptied line gives a
    /// second signal on top of the sergeant's arrival. With two points, as in the test before, the
    /// line keeps two recruits and only the arrival signals.
    /// </summary>
    [Fact]
    public void Letting_a_whole_full_line_through_at_once_asks_for_more_recruits()
    {
        LoadModule<TrainingFacility>(stations: 2, points: QueueLength);
        var bar = Station();
        var recruits = Enumerable.Range(0, QueueLength).Select(i => SpawnRecruit(At(i * 2 - 4, -10))).ToArray();
        foreach (var recruit in recruits)
            Drill(bar, recruit);
        var sergeant = SpawnSergeant(At(0, 14));
        // Counting starts after the line has filled, so only what the sergeant's arrival sets off
        // is counted.
        var signals = 0;
        bar.OnRecruitPotentialInteractionAvailable.Subscribe(_ => signals++);

        Accommodate(bar, sergeant);

        Assert.Equal(2, signals); // his arrival, then the emptied line
        Assert.Equal(0, bar.RecruitsInQueue);
    }

    /// <summary>
    /// Cancelling a drill still pays the full 5 power once more than half its time has run, and
    /// nothing before that. For a drill of 4 seconds the two cases stop at 2.4 and 1.6 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.4f, false)]
    public void An_interrupted_drill_counts_only_past_half_of_its_own_time(float share, bool trained)
    {
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        var sergeant = SpawnSergeant(At(0, 14));
        Accommodate(bar, sergeant);
        var recruit = SpawnRecruit(At(0, -4));
        var before = Power(recruit);

        var task = Drill(bar, recruit);
        StepUntil(() => _started.Count == 1, maxSeconds: 20);
        // The share is taken of InteractionTime(sergeant), not of DrillSeconds, as the sergeant
        // can change how long a drill lasts. The clock runs from the start message, so the walk to
        // the point is not counted.
        Advance(bar.InteractionTime(sergeant) * share);
        task.Cancel();

        Assert.Equal(before + (trained ? DrillPower : 0), Power(recruit));
        Assert.False(bar.IsAnySpotOccupied);
    }

    /// <summary>
    /// Progress from a finished drill must not carry over: the second task is cancelled while the
    /// recruit is still walking, so the gain stays at 5 and not 10.
    /// </summary>
    [Fact]
    public void A_trained_recruit_stopped_on_its_way_to_the_next_drill_gains_nothing_more()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        Accommodate(bar, SpawnSergeant(At(0, 14)));
        var recruit = SpawnRecruit(At(0, -10));
        var before = Power(recruit);
        Drill(bar, recruit);
        StepUntil(() => _completed.Count == 1, maxSeconds: 30);

        // Moved back to z = -10, the recruit has 16 units to go to the points at z = 6. Half a
        // second covers about 3.4 units even at a run, so the second drill cannot have begun.
        recruit.NavigationAgent!.Warp(At(0, -10));
        var again = Drill(bar, recruit);
        Advance(0.5);
        Assert.Single(_started);
        again.Cancel();

        Assert.Equal(before + DrillPower, Power(recruit));
    }

    /// <summary>
    /// Deactivate has to cancel the sergeant's task, both drills and the waiting recruit's task,
    /// yet leave the neighbouring station running. It also announces one switch, refuses new
    /// recruits by throwing, and can be undone by Activate.
    /// </summary>
    [Fact]
    public void Switching_a_station_off_sends_away_its_sergeant_its_line_and_every_recruit_drilling_there_only()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var (bar, other) = (Station(0), Station(1));
        var sergeant = SpawnSergeant(At(0, 14));
        var sergeantTask = Accommodate(bar, sergeant);
        var otherSergeant = SpawnSergeant(At(6, 14));
        Accommodate(other, otherSergeant);
        var drilling = new[] { SpawnRecruit(At(-6, 0)), SpawnRecruit(At(-4, 0)) };
        var waiting = SpawnRecruit(At(-2, 0));
        var elsewhere = SpawnRecruit(At(6, 0));
        var tasks = drilling.Append(waiting).Select(recruit => Drill(bar, recruit)).ToArray();
        var elsewhereTask = Drill(other, elsewhere);
        // Three starts are the two points of this station and the one recruit at the other; the
        // third recruit here finds both points taken and stays in line.
        StepUntil(() => _started.Count == 3, maxSeconds: 20);
        _switched.Clear();

        Assert.True(bar.Deactivate());

        Assert.Equal(TaskStatus.Canceled, sergeantTask.TaskStatus);
        Assert.All(tasks, task => Assert.Equal(TaskStatus.Canceled, task.TaskStatus));
        Assert.True(elsewhereTask.IsRunning);
        Assert.Same(otherSergeant, other.Sergeant);
        Assert.Null(bar.Sergeant);
        Assert.Equal(TrainingFacilityState.Deactivated, bar.State.Value);
        Assert.False(bar.IsActivated);
        Assert.Equal([(FacilityType.Training_Ground_Bar, false)], _switched.Select(s => (s.facilityType, s.enabled)));
        // Asking a switched-off station for an interaction is an error, not a place in its line.
        Assert.Throws<InvalidOperationException>(() => bar.Interact(waiting, -1, -1));

        Assert.True(bar.Activate());
        Assert.Equal(TrainingFacilityState.Activated, bar.State.Value);
        // The on/off flag kept on the module's entity must follow the station, since it is the
        // part that is saved.
        Assert.True(Module.Entity.GetComponent<TrainingFacilitiesStatus>()!.IsOn(bar.Index));
    }

    /// <summary>
    /// The outcome depends on whether the dismissed sergeant manages the station. If he does, it
    /// switches off and cancels the drill; if he only stood in, it falls back to Activated and the
    /// running drill goes on to its end.
    /// </summary>
    [Fact]
    public void A_sergeant_sent_away_mid_drill_jams_nothing_and_giving_up_his_own_station_ends_after_one_pass()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        var sergeant = SpawnSergeant(At(0, 14));
        Assert.True(sergeant.AssignTrainingFacility(bar));
        // A sergeant holds one station at a time, so a second assignment is refused while the
        // first stands.
        Assert.False(sergeant.AssignTrainingFacility(Station(1)));
        Accommodate(bar, sergeant);
        var recruit = SpawnRecruit(At(0, -4));
        var before = Power(recruit);
        var task = Drill(bar, recruit);
        StepUntil(() => _started.Count == 1, maxSeconds: 20);

        var substitute = SpawnSergeant(At(6, 14));
        bar.OnSergeantDismissed(sergeant);
        Assert.Null(bar.Sergeant);
        Assert.Null(sergeant.ManagedTraining);
        Assert.Equal(TrainingFacilityState.Deactivated, bar.State.Value);
        Assert.Equal(TaskStatus.Canceled, task.TaskStatus);
        // The drill was cut off right after its start, short of half its time, so it pays nothing.
        Assert.Equal(before, Power(recruit));

        // Without a station of his own, his leaving only hands the station back to the line.
        bar.Activate();
        Accommodate(bar, substitute);
        var next = Drill(bar, recruit);
        StepUntil(() => _started.Count == 2, maxSeconds: 20);
        bar.OnSergeantDismissed(substitute);
        Assert.Equal(TrainingFacilityState.Activated, bar.State.Value);
        StepUntil(() => next.TaskStatus == TaskStatus.Finished, maxSeconds: 20);
        Assert.Equal(before + DrillPower, Power(recruit));
        // The drill outlived its sergeant, so the completion message names none.
        Assert.Null(_completed[^1].SergeantAgent);
    }

    /// <summary>
    /// Switching off dismisses the sergeant, and dismissing a managing sergeant switches his
    /// station off. That circle must stop after one pass, with a single message on each broker.
    /// </summary>
    [Fact]
    public void Switching_off_the_station_its_own_sergeant_manages_tells_of_the_switch_once()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var bar = Station();
        var sergeant = SpawnSergeant(At(0, 14));
        Assert.True(sergeant.AssignTrainingFacility(bar));
        Accommodate(bar, sergeant);
        var activeChanges = new List<FacilityActiveStatusChangedMessage>();
        Game.MessageBroker!.Receive<FacilityActiveStatusChangedMessage>().Subscribe(activeChanges.Add);
        _switched.Clear();

        Assert.True(bar.Deactivate());

        Assert.Null(bar.Sergeant);
        Assert.Null(sergeant.ManagedTraining);
        Assert.Equal(TrainingFacilityState.Deactivated, bar.State.Value);
        Assert.Equal([(FacilityType.Training_Ground_Bar, false)], _switched.Select(s => (s.facilityType, s.enabled)));
        Assert.Equal([false], activeChanges.Select(change => change.IsActive));
    }

    /// <summary>
    /// For a group station a started group outranks everything, and an empty one weighs 0 when
    /// there are too few recruits to fill it. Otherwise the weight falls as the distance grows.
    /// </summary>
    [Fact]
    public void The_training_weight_favours_short_lines_and_near_stations_and_fills_a_started_group_first()
    {
        LoadModule<TrainingFacility>(stations: 2, sync: true, points: 3);
        var group = Station();
        var near = SpawnRecruit(At(-5, 6));
        group.interactionInfos[0].IsOccupied = true;
        Assert.Equal(TrainingFacility.SyncGroupFillingWeight, group.TrainingWeight(near));

        // No base's worth of recruits to fill three points.
        group.interactionInfos[0].IsOccupied = false;
        Assert.Equal(0f, group.TrainingWeight(near));

        group.syncInteractions = false;
        group.nMod = 2;
        group.dMod = 0.5f;
        var distance = Vector3.Distance(near.NavigationPosition, group.Position);
        // The line is empty, so nMod leaves no trace in the result. At a distance of 8, for
        // example, the weight would be 1 / (0.5 * 8) = 0.25.
        Assert.Equal(1f / (0.5f * distance), group.TrainingWeight(near), 4);
        group.dMod = 0;
        // A zero distance factor gives the lowest finite weight instead of a division by zero.
        Assert.Equal(float.MinValue, group.TrainingWeight(near));
    }

    /// <summary>
    /// Growing from four flags to six adds the new ones as off, while the first four start on.
    /// </summary>
    [Fact]
    public void The_on_off_flags_start_four_on_grow_switched_off_and_survive_a_save()
    {
        var status = new TrainingFacilitiesStatus();
        Assert.Equal([true, true, true, true], status.facilityStatuses);
        status.EnsureCount(6);
        status.Set(1, false);
        Assert.Equal([true, false, true, true, false, false], status.facilityStatuses);

        using var stream = new MemoryStream();
        status.SaveBinary(new BinaryWriter(stream), new SerializationContext());
        // The saved form is a four-byte count followed by one byte per flag: 4 + 6 = 10 bytes.
        Assert.Equal(4 + 6, stream.Length);
        stream.Position = 0;
        var loaded = new TrainingFacilitiesStatus();
        loaded.LoadBinary(new BinaryReader(stream), new SerializationContext());
        Assert.Equal(status.facilityStatuses, loaded.facilityStatuses);

        stream.SetLength(0);
        // A count of a million with no flags behind it must be rejected as bad data.
        new BinaryWriter(stream).Write(1_000_000);
        stream.Position = 0;
        Assert.Throws<InvalidDataException>(() =>
            loaded.LoadBinary(new BinaryReader(stream), new SerializationContext())
        );
    }
}
