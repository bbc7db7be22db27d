using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Agents;

/// <summary>The day of the first base's staff in the running game, over two whole game days on the real clock.</summary>
public sealed class SchedulesPlayTests : IDisposable
{
    /// <summary>A game quarter of an hour: the clock runs 120 game seconds a real one.</summary>
    private const double QuarterHour = 7.5;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void Cooks_and_sergeants_follow_their_phases_for_two_days_idle_engineers_hang_around_and_nobody_keeps_one_task_for_good()
    {
        _player.WaitForBase();
        var staff = Current.StaffController;
        var cooks = staff.CooksGuild!;
        var sergeants = staff.SergeantsGuild!;
        Assert.NotNull(cooks.Schedule);
        Assert.NotNull(sergeants.Schedule);
        Assert.NotNull(Current.RecruitFellowship.Schedule);
        var engineers = staff.EngineersGuild!;
        var people = cooks.Agents.Concat(sergeants.Agents).Concat(engineers.Agents).ToList();
        Assert.NotEmpty(cooks.Agents);
        Assert.NotEmpty(sergeants.Agents);

        var clock = Current.CenterTimeController;
        var seen = people.ToDictionary(agent => agent, _ => new List<(IntradayTime Time, AgentTask? Task, int Run)>());
        var phases = new List<(IntradayTime Time, string? Cooks, string? Sergeants)>();
        for (var quarter = 0; quarter < 2 * 24 * 4; quarter++)
        {
            _player.Wait(QuarterHour);
            var now = clock.IntradayTime;
            foreach (var agent in people)
                seen[agent].Add((now, agent.Brain!.CurrentTask, agent.Brain!.CurrentTask?.Runs ?? 0));
            phases.Add((now, Kind(cooks.Schedule), Kind(sergeants.Schedule)));
        }

        // The cooks serve at dinner, every day, and only then or on their way back from it.
        foreach (var cook in cooks.Agents)
        {
            var serving = seen[cook].Where(s => s.Task is DeliverFoodTask).Select(s => s.Time).ToList();
            Assert.True(serving.Count(t => t.hours == 19) >= 2, $"{cook} did not serve at dinner on both days.");
            Assert.DoesNotContain(serving, t => t.hours is >= 6 and < 16);
        }
        Assert.Contains(phases, p => p.Cooks == nameof(DeliverFoodPhaseCreator));
        Assert.Contains(phases, p => p.Cooks == nameof(CraftFoodPhaseCreator));

        // The sergeants sleep at night and are up in the day.
        foreach (var sergeant in sergeants.Agents)
        {
            var asleep = seen[sergeant].Where(s => s.Task is SergeantSleepTask).Select(s => s.Time).ToList();
            Assert.True(asleep.Count(t => t.hours is 2 or 3) >= 4, $"{sergeant} did not sleep through the nights.");
            Assert.DoesNotContain(asleep, t => t.hours is >= 7 and < 22);
        }

        // Idle engineers stroll about their shelter.
        foreach (var engineer in engineers.Agents)
            Assert.Contains(seen[engineer], s => s.Task is HangAroundTask);

        // Nobody is stuck: no run of a task lasts through half a day.
        foreach (var (agent, samples) in seen)
        {
            var longest = samples.Where(s => s.Task is not null).GroupBy(s => (s.Task, s.Run)).Max(run => run.Count());
            Assert.True(longest < 12 * 4, $"{agent} kept one task for {longest / 4.0} game hours.");
        }
    }

    private static string? Kind(ScheduleController? schedule) =>
        schedule?.ActivePhaseInfo?.schedulePhaseCreator.GetType().Name;
}
