/*
 * Checks how a task source sends a recruit round drill stations. NextTaskInfo makes an offer of
 * priority, context and station index, and GetNextTask turns that offer into a task; the tests
 * make these calls by hand in place of a brain. The source remembers finished drills, and once
 * both stations are used up its offer drops to free time with index -1.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.RecruitTraining;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Tests.Bases.Facilities;

namespace Korvel.Tests.Agents.Schedules;

/// <summary>One recruit's way through two switched-on drill stations, the second held by a sergeant.</summary>
public sealed class RecruitTrainingSourceTests() : TrainingWorld(stations: 2)
{
    [Fact]
    public void A_recruit_goes_where_a_sergeant_waits_first_trains_at_each_station_once_then_has_free_time()
    {
        LoadModule<TrainingFacility>(stations: 2);
        // The sergeant stands at the second station, so an offer of index 1 shows that he
        // outweighs the order of the array.
        Accommodate(Station(1), SpawnSergeant(At(0, 14)));
        var recruit = SpawnRecruit(At(0, 0));
        var source = new RecruitTrainingTaskSource([Station(0), Station(1)]);

        var offer = source.NextTaskInfo(recruit);
        Assert.Equal(new TaskInfo(Priorities.RecruitTraining, RecruitTrainingTaskSource.TrainingContext, 1), offer);
        var drill = Assert.IsType<RecruitTrainingTask>(source.GetNextTask(recruit, offer));
        Assert.Same(Station(1), drill.Facility);
        source.OnTaskFinished(drill);
        Assert.False(source.CanVisit(Station(1)));

        // Without a sergeant the other station still takes the recruit into its line.
        offer = source.NextTaskInfo(recruit);
        Assert.Equal(0, offer.Index);
        var queued = (RecruitTrainingTask)source.GetNextTask(recruit, offer);
        // Cancelling does not count as a visit, so index 0 is offered again. Finishing the same
        // task does count, which leaves no station to offer.
        source.OnTaskCanceled(queued);
        Assert.Equal(0, source.NextTaskInfo(recruit).Index);
        source.OnTaskFinished(queued);

        offer = source.NextTaskInfo(recruit);
        Assert.Equal(new TaskInfo(Priorities.FreeTime, RecruitTrainingTaskSource.FreeTimeContext, -1), offer);
        Assert.IsType<FreeTimeTask>(source.GetNextTask(recruit, offer));
        // Context 3 belongs to no offer seen here; the source throws with its own class name as
        // the message instead of returning null.
        var error = Assert.Throws<InvalidOperationException>(() =>
            source.GetNextTask(recruit, new TaskInfo(Priorities.RecruitTraining, 3, 0))
        );
        Assert.Equal(nameof(RecruitTrainingTaskSource), error.Message);
    }

    [Fact]
    public void An_overridden_drill_time_serves_one_drill_and_a_recruit_already_drilling_gets_no_offer()
    {
        LoadModule<TrainingFacility>(stations: 2);
        var recruit = SpawnRecruit(At(0, 0));
        var source = new RecruitTrainingTaskSource([Station(0), Station(1)]);
        var offer = source.NextTaskInfo(recruit);

        // The first task made takes the 7 and the next one is back at -1, though both come from
        // the same offer.
        source.OverrideTrainingDuration(7);
        Assert.Equal(7, ((RecruitTrainingTask)source.GetNextTask(recruit, offer)).Duration);
        Assert.Equal(-1, ((RecruitTrainingTask)source.GetNextTask(recruit, offer)).Duration);

        recruit.Brain!.StartBrain();
        // Once the brain runs a drill, the source must hold back, or it would offer a recruit a
        // second drill on top of the current one.
        recruit.Brain.SetTask(source.GetNextTask(recruit, offer), source);
        Assert.IsType<RecruitTrainingTask>(recruit.Brain.CurrentTask);
        Assert.False(source.NextTaskInfo(recruit).HasTask);
    }
}
