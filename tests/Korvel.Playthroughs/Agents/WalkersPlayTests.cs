/*
 * Follows the recruits and staff of the first base for three game days and fails when someone
 * keeps walking without getting anywhere. Every game quarter of an hour it compares each person's
 * position with the one from the look before. It also gathers who was seen walking, so that a base
 * where nobody moves cannot pass.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Agents;

/// <summary>The walks of the first base's people over whole game days on the real clock.</summary>
public sealed class WalkersPlayTests : IDisposable
{
    /// <summary>A game quarter of an hour: the clock runs 120 game seconds a real one.</summary>
    private const double QuarterHour = 7.5;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void Over_three_days_every_walk_of_recruits_and_staff_gets_somewhere()
    {
        _player.WaitForBase();

        // A walk that never arrives leaves its walker standing where it was, still walking.
        var last = new Dictionary<IAgent, Vector3>();
        // Counts, for each person, the looks in a row that found them walking but not moved.
        var standingStill = new Dictionary<IAgent, int>();
        var walkers = new HashSet<IAgent>();
        for (var quarter = 0; quarter < 3 * 24 * 4; quarter++)
        {
            _player.Wait(QuarterHour);
            var people = Current
                .StaffController.ActiveGuilds()
                .SelectMany(guild => guild.Agents)
                .Concat(Current.RecruitFellowship.Agents)
                .ToList();
            foreach (var agent in people)
            {
                // People without a body or a movement are skipped, and what was noted of them
                // earlier stays as it was.
                if (agent.SceneTransform is not { } body || agent.MovementBehaviour is not { } movement)
                    continue;
                // A first look has nothing to compare with and counts as moved, so nobody starts
                // with a mark against them.
                var moved = !last.TryGetValue(agent, out var before) || Vector3.Distance(before, body.Position) > 0.05f;
                last[agent] = body.Position;
                if (movement.PerformingMovement && moved)
                    walkers.Add(agent);
                // One look that finds a walker in place is let pass, as a new walk may just have
                // begun. The second in a row makes the count 2 and fails; moving or not walking
                // sets it back to 0.
                standingStill[agent] =
                    movement.PerformingMovement && !moved ? standingStill.GetValueOrDefault(agent) + 1 : 0;
                Assert.True(
                    standingStill[agent] < 2,
                    $"{agent.SceneObject?.Name} has walked on the spot at {body.Position} for half an hour."
                );
            }
        }

        Assert.Contains(walkers, agent => agent.AgentType == AgentType.Recruit);
        Assert.Contains(walkers, agent => agent.AgentType == AgentType.Sergeant);
        Assert.Contains(walkers, agent => agent.AgentType == AgentType.Cook);
    }
}
