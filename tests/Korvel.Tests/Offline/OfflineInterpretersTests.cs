/*
 * Checks how the interpreters sort recruit records after a phase, using one container and one
 * logger per test. Add puts a record into the container's own list, and that same list is then
 * passed to the interpreter, which moves leavers from it into Deserted or Dead. The assertions
 * therefore read the container afterwards rather than a return value.
 */
using Korvel.Agents.Stats;
using Korvel.Offline.Interpreters;
using Korvel.Offline.Logs;
using Korvel.Offline.Snapshots;

namespace Korvel.Tests.Offline;

/// <summary>What the run's records become after each phase: clamped needs, deserters and the dead taken out.</summary>
public sealed class OfflineInterpretersTests
{
    private readonly RecruitsDataContainer _container = new([]);
    private readonly OfflineLogger _logger = new();

    /// <summary>
    /// Returns the record it has just added, so a test can still refer to it once an interpreter
    /// has taken it off the list.
    /// </summary>
    private RecruitStatusData Add(float food = 50, float joy = 50, float comfort = 50, bool deserted = false)
    {
        var record = new RecruitStatusData
        {
            Food = food,
            Joy = joy,
            Comfort = comfort,
            MaxFood = 100,
            MaxJoy = 100,
            MaxComfort = 100,
            HasDeserted = deserted,
        };
        _container.RecruitsData.Add(record);
        return record;
    }

    [Fact]
    public void Deserters_leave_the_run_in_order_with_the_need_each_was_lowest_on_and_a_quiet_phase_logs_nothing()
    {
        var stays = Add();
        var hungry = Add(food: 1, deserted: true);
        var bored = Add(joy: 2, deserted: true);
        var interpreter = new DesertionInterpreter(_container, _logger);

        interpreter.Interpret(_container.RecruitsData);
        // The second pass sees only the recruit who stayed. It must add no log, or the
        // Assert.Single below would fail.
        interpreter.Interpret(_container.RecruitsData);

        Assert.Equal([stays], _container.RecruitsData);
        Assert.Equal([hungry, bored], _container.Deserted);
        var log = Assert.Single(_logger.GetLogsOfType<DesertionLog>());
        Assert.Equal(2, log.DesertedRecruitsCount);
        Assert.Equal([Stat.Food, Stat.Joy], log.LowestStats);
    }

    [Fact]
    public void The_dead_leave_the_run_and_fallen_sergeants_leave_their_list_while_sentinels_keep_their_places()
    {
        var alive = Add();
        var dead = Add();
        dead.IsAlive = false;
        var guilds = new GuildsStatusData();
        guilds.SergeantsStatusData.Sergeants.AddRange([new() { IsAlive = false }, new()]);
        // Sentinels are set up just like the sergeants, one dead and one alive, yet both entries
        // must remain: a dead sentinel still holds its place in the list.
        guilds.SentinelsStatusData.Sentinels.AddRange([new() { IsAlive = false }, new()]);

        new DeathInterpreter(_container, guilds).Interpret(_container.RecruitsData);

        Assert.Equal([alive], _container.RecruitsData);
        Assert.Equal([dead], _container.Dead);
        Assert.Single(guilds.SergeantsStatusData.Sergeants);
        Assert.Equal(2, guilds.SentinelsStatusData.Sentinels.Count);
    }

    [Fact]
    public void Records_without_a_live_recruit_are_the_newcomers_and_skipping_applies_nobody_marked_as_deserted()
    {
        var newcomer = Add();
        var gone = Add(deserted: true);
        var interpreter = new RecruitsOfflineInterpreter(_container);

        interpreter.Skip(_container.RecruitsData);

        // The desertion mark does not take a record off this list: both lack a live controller, so
        // both are returned, in the order added.
        Assert.Equal([newcomer, gone], interpreter.GetRecruitsToGenerate());
        Assert.Null(_container.GetController(newcomer));
        Assert.Empty(_container.GetDesertedRecruitControllers());
    }
}
