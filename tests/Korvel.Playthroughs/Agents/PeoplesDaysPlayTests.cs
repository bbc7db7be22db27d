using System.Numerics;
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.RecruitTraining;
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Agents;

/// <summary>Everyone in the first base over three whole game days on the real clock, the arriving recruits included.</summary>
public sealed class PeoplesDaysPlayTests : IDisposable
{
    /// <summary>A game quarter of an hour: the clock runs 120 game seconds a real one.</summary>
    private const double QuarterHour = 7.5;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private sealed record Sample(
        int Quarter,
        IntradayTime Time,
        AgentTask? Task,
        int Run,
        Vector3 Position,
        bool Settled
    );

    [Fact]
    public void Over_three_days_recruits_follow_each_phase_and_nobody_stands_on_one_spot_or_keeps_one_task_too_long()
    {
        _player.WaitForBase();
        BuyDrillStations(2);
        var clock = Current.CenterTimeController;
        var seen = new Dictionary<BaseAgentController, List<Sample>>();
        for (var quarter = 0; quarter < 3 * 24 * 4; quarter++)
        {
            _player.Wait(QuarterHour);
            var now = clock.IntradayTime;
            foreach (var agent in Everyone())
            {
                if (!seen.TryGetValue(agent, out var samples))
                    seen[agent] = samples = [];
                var settled = agent is RecruitController { IsSettled: true };
                var task = agent.Brain!.CurrentTask;
                samples.Add(new(quarter, now, task, task?.Runs ?? 0, agent.SceneTransform!.Position, settled));
            }
        }

        var recruits = seen.Where(pair => pair.Key is RecruitController).ToList();
        Assert.True(recruits.Count >= 2, $"Only {recruits.Count} recruits came in three days.");
        foreach (var (recruit, samples) in recruits)
        {
            var settled = samples.Where(s => s.Settled).ToList();
            // Asleep in the small hours, and at the drill or idling beside it in the morning.
            AssertDuring(recruit, settled, hours: [2, 3, 4], s => s.Task is RecruitSleepTask, "asleep");
            AssertDuring(
                recruit,
                settled,
                hours: [9, 10, 11, 12],
                s => s.Task is RecruitTrainingTask or FreeTimeTask,
                "at the drill"
            );
        }
        Assert.Contains(recruits, pair => pair.Value.Any(s => s.Task is RecruitTrainingTask));
        Assert.Contains(recruits, pair => pair.Value.Any(s => s.Task is RecruitDinnerTask));
        Assert.Contains(recruits, pair => pair.Value.Any(s => s.Task is ShowerTask));

        foreach (var (agent, samples) in seen)
        {
            // No task outlives the longest phase of the day, the eight hours of lights out; signing in at the
            // checkpoint, queue included, is done within the day of arrival. A task started again is another run.
            var longest = samples
                .Where(s => s.Task is not null)
                .GroupBy(s => (s.Task, s.Run))
                .MaxBy(run => run.Count())!;
            Assert.True(
                longest.Count() <= (longest.Key.Task is RecruitOnboardingTask ? 12 : 8) * 4,
                $"{agent} kept its {longest.Key.Task!.GetType().Name} from {longest.First().Time} for {longest.Count() / 4.0} game hours."
            );
            // Nor does anyone stay on one spot for longer than a night in bed, with the evening's rest before it.
            var still = LongestStill(samples);
            Assert.True(still <= 9 * 4, $"{agent} stood still for {still / 4.0} game hours.");
        }
    }

    /// <summary>A new base has no training ground yet; it is put up free, with its first drill stations.</summary>
    private void BuyDrillStations(int count)
    {
        var ground = Current.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        _player.Wait(1);
        foreach (var drill in ground.TrainingFacilities.Take(count))
        {
            var upgrade = drill.Upgrade(force: true);
            _player.WaitUntil(() => upgrade.IsCompleted, $"{drill} to be put up");
            Assert.True(upgrade.Result, $"{drill} could not be put up.");
        }
    }

    private static IEnumerable<BaseAgentController> Everyone()
    {
        var staff = Current.StaffController;
        foreach (var guild in staff.ActiveGuilds())
        foreach (var agent in guild.Agents)
            if (agent is BaseAgentController { DisabledAndStagedForDestroy: false } controller)
                yield return controller;
        foreach (var recruit in Current.RecruitFellowship.Recruits)
            if (!recruit.DisabledAndStagedForDestroy)
                yield return recruit;
    }

    /// <summary>Every look at a settled recruit in these hours finds it doing this.</summary>
    private static void AssertDuring(
        BaseAgentController recruit,
        List<Sample> samples,
        int[] hours,
        Func<Sample, bool> doing,
        string what
    )
    {
        // A deserter walking out is beyond any phase.
        var during = samples.Where(s => hours.Contains(s.Time.hours) && s.Task is not DesertionTask).ToList();
        var matching = during.Count(doing);
        Assert.True(
            matching == during.Count,
            $"{recruit} was {what} in {matching} of {during.Count} looks: "
                + string.Join(", ", during.Where(s => !doing(s)).Select(s => $"{s.Time} {s.Task?.GetType().Name}"))
        );
    }

    /// <summary>The longest run of consecutive looks in which the agent moved less than half a unit from its place.</summary>
    private static int LongestStill(List<Sample> samples)
    {
        var longest = 0;
        var start = 0;
        for (var i = 1; i < samples.Count; i++)
        {
            if (Vector3.Distance(samples[i].Position, samples[start].Position) >= 0.5f)
                start = i;
            longest = Math.Max(longest, i - start + 1);
        }
        return longest;
    }
}
