/*
 * Sets up schedules whose phases record what happens to them. The constructor registers one
 * blueprint, Schedule fills it with a test's phases and returns a controller with Members as its
 * handler, and the test then calls Activate and StartActivePhase itself. Each interval's creator
 * keeps the phases it makes, so a test finds them again through Made. SetTime jumps the clock,
 * while PassGameMinutes lets it run and so triggers what lies between.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Agents.Schedules;

/// <summary>
/// A base whose clock stands at 06:00:00 and a schedule entity whose phases each test authors, driven for a group of
/// staff members with brains.
/// </summary>
public abstract class ScheduleWorld : AgentWorld
{
    private const string ScheduleBlueprint = "Schedule";

    /// <summary>
    /// The blueprint begins with empty settings under the name that Schedule later looks up by
    /// hash, so both must use the same constant.
    /// </summary>
    protected ScheduleWorld()
        : base(
            CenterType.Center1,
            Asset(
                ScheduleBlueprint,
                new EntityBuilder { componentBuilders = [new ScheduleSettingsBuilder { component = new() }] },
                AssetLabelNames.EntityBuilder
            )
        ) { }

    protected CenterTimeController BaseClock => Game.CurrentCenter!.CenterTimeController;

    protected Group Members { get; } = new();

    /// <summary>A schedule of these phases for <see cref="Members"/>, with the base's clock running.</summary>
    protected ScheduleController Schedule(params SchedulePhaseInfo[] phases)
    {
        var blueprint = AssetSystem.GetObject<EntityBuilder>(StableHash.Of(ScheduleBlueprint))!;
        // Written to the registered blueprint before the entity is created from it. A second call
        // in one test overwrites the phases on that same blueprint.
        blueprint.GetComponent<ScheduleSettings>()!.phases = phases;
        var schedule = new ScheduleController();
        schedule.SetEntity(General.CreateEntity(StableHash.Of(ScheduleBlueprint))!);
        // The controller goes back unactivated, which leaves the test room to set the time or add
        // members first.
        schedule.ScheduleHandler = Members;
        BaseClock.Activate();
        BaseClock.RunTime();
        return schedule;
    }

    /// <summary>
    /// Keeps the date and replaces only the time of day, so SetTime(7, 59, 40) stays on the same
    /// day.
    /// </summary>
    protected void SetTime(int hours, int minutes, int seconds = 0) =>
        BaseClock.CenterDateTime = BaseClock.CenterDateTime.Date + new TimeSpan(hours, minutes, seconds);

    /// <summary>A game minute is half a real second.</summary>
    protected void PassGameMinutes(double minutes) => Advance(minutes / 2);

    /// <summary>
    /// Every phase gets a creator of its own, so Made holds the occurrences of one interval and not
    /// a mix of several.
    /// </summary>
    protected static SchedulePhaseInfo Phase(int startHours, int startMinutes, int finishHours, int finishMinutes) =>
        new()
        {
            startTime = new IntradayTime(startHours, startMinutes),
            finishTime = new IntradayTime(finishHours, finishMinutes),
            schedulePhaseCreator = new RecordingCreator(),
        };

    protected sealed class Group : IScheduleHandler
    {
        public List<IAgent> List { get; } = [];

        /// <summary>
        /// Hands out the live list, so a member added after the schedule was made is still seen
        /// when the next phase starts.
        /// </summary>
        public IEnumerable<IAgent> Agents => List;

        /// <summary>
        /// Null is enough because RecordingCreator ignores the module it is given.
        /// </summary>
        public IModule Module => null!;
    }

    protected sealed class RecordingCreator : SchedulePhaseCreator
    {
        public List<RecordingPhase> Made { get; } = [];

        /// <summary>
        /// Makes a fresh phase on each call, so two mornings show up as two entries with separate
        /// counts.
        /// </summary>
        public override SchedulePhase CreateSchedulePhase(IModule module, SchedulePhaseInfo info)
        {
            var phase = new RecordingPhase(info);
            Made.Add(phase);
            return phase;
        }
    }

    /// <summary>Offers nothing; it counts what the schedule and the brains do with it.</summary>
    protected sealed class RecordingPhase(SchedulePhaseInfo info) : TaskSourceSchedulePhase(info)
    {
        public int Starts { get; private set; }
        public int Finishes { get; private set; }
        public List<IAgent> InBrains { get; } = [];

        /// <summary>
        /// Counts the call and leaves the real work to the base class, which puts the phase into
        /// the brains of the agents passed in.
        /// </summary>
        public override void StartPhase(IEnumerable<IAgent> existingAgents)
        {
            Starts++;
            base.StartPhase(existingAgents);
        }

        public override void FinishPhase(IEnumerable<IAgent> agents)
        {
            Finishes++;
            base.FinishPhase(agents);
        }

        /// <summary>
        /// With no task on offer, a brain can hold this source while its current task stays
        /// untouched by it.
        /// </summary>
        public override TaskInfo NextTaskInfo(IAgent agent) => TaskInfo.NoTask();

        public override AgentTask? GetNextTask(IAgent agent, TaskInfo info) => null;

        /// <summary>
        /// Kept in step with the removal below, so the list shows which agents hold the phase at
        /// this moment.
        /// </summary>
        public override void OnAddedToAgent(IAgent agent) => InBrains.Add(agent);

        public override void OnRemovedFromAgent(IAgent agent) => InBrains.Remove(agent);

        /// <summary>
        /// Nothing to record in these three, since no task ever comes from this phase.
        /// </summary>
        public override void OnTaskAssigned(AgentTask task, IAgent agent) { }

        public override void OnTaskFinished(AgentTask task) { }

        public override void OnTaskCanceled(AgentTask task) { }
    }
}
