/*
 * Plays whole schedule phases against a built barrack and reads the result from each recruit's
 * Brain.CurrentTask. Settle builds the barrack and beds the recruits, Start then writes the
 * phases, activates the schedule and starts brains and clock, and PassGameMinutes moves time on.
 * That order matters, because Start wakes only the brains of recruits who have already settled.
 * The tests share the base through Game.CurrentCenter, and times in them are counted from the
 * clock's starting hour.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.RecruitTraining;
using Korvel.Agents.Schedules;
using Korvel.Agents.Statuses;
using Korvel.Combat.AI;
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Modules;

namespace Korvel.Tests.Agents.Schedules;

/// <summary>Two recruits in a built barrack live through the phases of a day on the base's clock, from 06:00.</summary>
public sealed class RecruitsDayTests : BarrackWorld
{
    /// <summary>
    /// Looked up on each use, so it follows whichever base is current.
    /// </summary>
    private static RecruitFellowship Fellowship => Game.CurrentCenter!.RecruitFellowship;

    [Fact]
    public void Recruits_shower_once_then_idle_sleep_in_their_own_beds_and_wake_when_the_night_ends()
    {
        var recruits = Settle(2);
        var seen = recruits.ToDictionary(r => r, _ => new List<string>());
        // Subscribed before Start, so that the first task of the day is recorded too.
        foreach (var recruit in recruits)
            recruit.Brain!.OnCurrentTaskChanged.Subscribe(task =>
            {
                // Nulls and repeats of the last name are left out: free time, null, free time is
                // recorded as one entry. The list therefore shows changes of activity and not the
                // number of tasks.
                if (task is not null && (seen[recruit].Count == 0 || seen[recruit][^1] != task.GetType().Name))
                    seen[recruit].Add(task.GetType().Name);
            });
        Start(
            Phase(6, 0, 7, 0, new ShowerPhaseCreator()),
            Phase(7, 0, 8, 0, new FreeTimePhaseCreator()),
            Phase(8, 0, 10, 0, new RecruitSleepPhaseCreator())
        );
        Assert.All(recruits, r => Assert.IsType<ShowerTask>(r.Brain!.CurrentTask));

        PassGameMinutes(59.5); // 06:59:30, both showered and idling
        Assert.All(recruits, r => Assert.IsType<FreeTimeTask>(r.Brain!.CurrentTask));

        PassGameMinutes(90); // 08:29:30
        foreach (var recruit in recruits)
        {
            Assert.IsType<RecruitSleepTask>(recruit.Brain!.CurrentTask);
            // Checks the link from both ends: the recruit leads to a bed, and that bed names the
            // same recruit.
            Assert.Same(recruit, Fellowship.GetRecruitBed(recruit)!.Recruit);
        }

        PassGameMinutes(91); // 10:00:30: woken at 09:59, no phase until the next morning
        foreach (var recruit in recruits)
        {
            Assert.Null(recruit.Brain!.CurrentTask);
            // A second shower after free time would have added another entry, so this list also
            // proves that each recruit showered once.
            Assert.Equal(["ShowerTask", "FreeTimeTask", "RecruitSleepTask"], seen[recruit]);
        }

        // The next morning brings a new shower for everyone.
        PassGameMinutes(20 * 60);
        // Twenty hours after 10:00:30 is 06:00:30, half a minute into the next shower phase.
        Assert.All(recruits, r => Assert.IsType<ShowerTask>(r.Brain!.CurrentTask));
    }

    [Fact]
    public void A_recruit_settling_mid_phase_joins_it_and_a_deserter_leaves_no_task_behind()
    {
        var first = Settle(1)[0];
        // The second bed is taken later in the phase.
        Start(Phase(6, 0, 9, 0, new FreeTimePhaseCreator()));
        Assert.IsType<FreeTimeTask>(first.Brain!.CurrentTask);

        var late = SettledRecruit();
        // Start has already run the brains of the recruits settled by then, so a latecomer's brain
        // is started by hand.
        late.Brain!.StartBrain();
        Assert.Null(late.Brain.CurrentTask);
        // Starting the brain alone gives no task; the running phase has to be told of the new
        // agent before the recruit gets one.
        Fellowship.Schedule!.ActivePhase!.OperateNewAgent(late);
        Assert.IsType<FreeTimeTask>(late.Brain.CurrentTask);

        PassGameMinutes(10);
        Game.MessageBroker!.Publish(new RecruitDesertedMessage(first));
        Assert.DoesNotContain(first, Fellowship.Recruits);
        // The phase keeps running after the desertion, and the recruit who stayed must not lose
        // his task over it.
        PassGameMinutes(10);
        Assert.IsType<FreeTimeTask>(late.Brain.CurrentTask);
    }

    [Fact]
    public void Without_a_dining_hall_and_cooks_dinner_time_is_free_time_for_the_whole_phase()
    {
        var recruits = Settle(2);
        Start(Phase(6, 0, 8, 0, new DinnerPhaseCreator()));
        var dinner = Fellowship.Schedule!.ActivePhase!;

        foreach (var recruit in recruits)
        {
            // The phase is asked directly as well as through the brain, which shows that the free
            // time is the dinner phase's own offer.
            Assert.Equal(DinnerPhase.FreeTimeType, ((DinnerPhase)dinner).NextTaskInfo(recruit).TaskType);
            Assert.IsType<FreeTimeTask>(recruit.Brain!.CurrentTask);
        }
        // The clock now reads 07:40, still inside the phase, which would be withdrawn at 07:59.
        PassGameMinutes(100);
        Assert.All(recruits, r => Assert.IsType<FreeTimeTask>(r.Brain!.CurrentTask));
    }

    [Fact]
    public void Without_drill_stations_the_training_phase_leaves_recruits_their_free_time()
    {
        var recruits = Settle(2);
        Start(Phase(6, 0, 8, 0, new TrainingPhaseCreator()));

        foreach (var recruit in recruits)
        {
            // The training source is in the brain even with no station to offer, so the free time
            // below comes while that source is present.
            Assert.NotNull(recruit.Brain!.GetTaskSource<RecruitTrainingTaskSource>());
            Assert.IsType<FreeTimeTask>(recruit.Brain.CurrentTask);
        }
        // This reaches 08:00, past the withdrawal at 07:59, so the source must be gone from the
        // brains.
        PassGameMinutes(120);
        Assert.All(recruits, r => Assert.Null(r.Brain!.GetTaskSource<RecruitTrainingTaskSource>()));
    }

    [Fact]
    public void Before_an_attack_unarmed_recruits_go_to_arm_themselves_and_the_fights_end_stands_every_one_down()
    {
        var recruits = Settle(2);
        Start(Phase(6, 0, 9, 0, new FreeTimePhaseCreator()));
        var preparation = new PrepareForCombatTaskSource();

        // No time passes here: adding the source is enough to make a brain drop its free time for
        // the more urgent task.
        foreach (var recruit in recruits)
            recruit.Brain!.AddTaskSource(preparation);
        Assert.All(recruits, r => Assert.IsType<ArmYourselfTask>(r.Brain!.CurrentTask));
        Assert.Equal(recruits, preparation.Agents);

        // Ending the fight takes the source out of the brains and empties its list of agents. The
        // free-time phase is still running, so the recruits fall back to it at once.
        preparation.OnCombatFinished();

        Assert.Empty(preparation.Agents);
        Assert.All(recruits, r => Assert.False(r.Brain!.HasTaskSourceOfType<PrepareForCombatTaskSource>()));
        Assert.All(recruits, r => Assert.IsType<FreeTimeTask>(r.Brain!.CurrentTask));
    }

    /// <summary>
    /// The barrack is built before recruits are settled, because each of them takes a free bed from
    /// it. The count must not exceed the beds, since GetFreeBed is taken to return one. Call this
    /// before Start.
    /// </summary>
    private List<RecruitController> Settle(int count)
    {
        LoadSector(Korvel.Bases.Modules.ModuleState.Available);
        Fellowship.Activate();
        Sector.ForceBuild();
        Barrack.ForceBuild();
        var recruits = new List<RecruitController>();
        for (var i = 0; i < count; i++)
            recruits.Add(SettledRecruit());
        return recruits;
    }

    /// <summary>
    /// A recruit kept over a load, settled in a bed of the barrack. Its needs stay put: this base has no needs clock.
    /// </summary>
    private RecruitController SettledRecruit()
    {
        var entity = Center0.CreateEntity(StableHash.Of(Recruit))!;
        // The status is written on the entity before the recruit is spawned from it, so the
        // controller begins with a recruit already settled.
        entity.GetOrAddComponent<RecruitStatus>().status = RecruitStatus.Status.SettledDown;
        var recruit = SpawnRecruit(entity);
        Game.MessageBroker!.Publish(new RecruitGeneratedMessage(recruit));
        Fellowship.BindRecruitToBed(recruit, Fellowship.GetFreeBed()!);
        Assert.True(recruit.IsSettled);
        return recruit;
    }

    /// <summary>Authors the barrack's day, then runs the load's schedule and brain steps with the clock going.</summary>
    private void Start(params SchedulePhaseInfo[] phases)
    {
        // The phases go onto the blueprint before ActivateSchedule, which needs them in place to
        // set up the day.
        var blueprint = AssetSystem.GetObject<Korvel.Core.Blueprints.EntityBuilder>(StableHash.Of("Barrack"))!;
        blueprint.GetComponent<ScheduleSettings>()!.phases = phases;
        // The load takes the first sector's barrack; this base's sector stands apart from it.
        Fellowship.ActivateSchedule(Barrack);
        Assert.NotNull(Fellowship.Schedule);
        // Brains start after the schedule is active, so they find its phase; without a running
        // clock, PassGameMinutes would not bring later phases on.
        Fellowship.StartRecruitBrains();
        var clock = Game.CurrentCenter!.CenterTimeController;
        clock.Activate();
        clock.RunTime();
    }

    /// <summary>
    /// Two game minutes pass in one real second, so 90 minutes advance the engine by 45 seconds.
    /// </summary>
    private void PassGameMinutes(double minutes) => Advance(minutes / 2);

    /// <summary>
    /// The finish is not when recruits are let go: a phase is withdrawn a minute earlier, so one
    /// ending at 10:00 releases them at 09:59.
    /// </summary>
    private static SchedulePhaseInfo Phase(
        int from,
        int fromMinutes,
        int to,
        int toMinutes,
        SchedulePhaseCreator kind
    ) =>
        new()
        {
            startTime = new IntradayTime(from, fromMinutes),
            finishTime = new IntradayTime(to, toMinutes),
            schedulePhaseCreator = kind,
        };
}
