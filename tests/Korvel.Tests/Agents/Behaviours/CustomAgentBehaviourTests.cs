/*
 * Tests two behaviours that react to messages: a patrol that flies its character away and home
 * again, and an attack that counts approaches up to a kick. The constructor installs a fresh
 * broker in Game.MessageBroker before a test builds a behaviour, so messages published through
 * _broker reach it. Agent builds and spawns the body the behaviours look into, Patrol attaches the
 * patrol to it, and Fly plays one offered flight to its end.
 */
using Korvel.Agents.Behaviours;
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Movement;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;

namespace Korvel.Tests.Agents.Behaviours;

public sealed class CustomAgentBehaviourTests : EngineTest
{
    private const float Flight = 1;

    private readonly MessageBroker _broker = new();

    public CustomAgentBehaviourTests() => Game.MessageBroker = _broker;

    /// <summary>
    /// Switching off viewer or feet leaves out one thing the patrol looks for when it is attached,
    /// which is how the failure cases are made.
    /// </summary>
    private static TestAgent Agent(bool viewer = true, bool feet = true)
    {
        var body = new SceneObject("Body");
        if (viewer)
            body.Add(new CharacterEffectsViewer());
        var movement = body.Add(new MovementBehaviour { navigationAgent = body.Add(new NavigationAgent()) });
        var rig = body.AddChild(new SceneObject("Rig"));
        var equipment = rig.Add(
            new EquipmentController
            {
                slots = feet
                    ? [new Slot(SlotType.LeftFoot, rig.Transform), new Slot(SlotType.RightFoot, rig.Transform)]
                    : [],
            }
        );
        // Spawning comes after the components and the rig are in place, so the body enters the
        // scene complete.
        body.Spawn();
        return new TestAgent(movement, null, new GenericMovementController(3, 5, 0, 0))
        {
            EquipmentController = equipment,
        };
    }

    private DonnyStorkPatrol Patrol(TestAgent agent)
    {
        var patrol = new DonnyStorkPatrol(agent, 1, Flight, 2, Flight, false, null, null);
        patrol.OnAddedToAgent(agent);
        return patrol;
    }

    /// <summary>Runs the flight the character's brain would take from the patrol now.</summary>
    private void Fly(DonnyStorkPatrol patrol, TestAgent agent)
    {
        var task = patrol.GetNextTask(agent, patrol.NextTaskInfo(agent))!;
        task.Assign(agent).Start();
        // The extra tenth carries time past the end of the flight; a flight that is still running
        // fails here and not in a later check.
        Advance(Flight + 0.1);
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void The_flying_character_lands_for_a_fight_and_stays_until_a_fight_has_finished()
    {
        var agent = Agent();
        var patrol = Patrol(agent);

        Fly(patrol, agent);
        Assert.False(patrol.IsGrounded);
        Assert.Equal(DonnyStorkPatrol.AwayPriority, patrol.NextTaskInfo(agent).Priority);
        Assert.Equal(AgentTaskTag.DonnyStorkHangAroundTask, patrol.GetNextTask(agent, patrol.CurrentTaskInfo)!.TaskTag);

        // Free time while away, or a treatment visit while home, changes nothing.
        _broker.Publish(new HangAroundStartedMessage(agent));
        Assert.Equal(DonnyStorkPatrol.AwayPriority, patrol.NextTaskInfo(agent).Priority);

        // A fight is what brings the character home: the next flight offered after this message
        // ends with IsGrounded true.
        _broker.Publish(new AllyStartCombatMessage(agent));
        Fly(patrol, agent);
        Assert.True(patrol.IsGrounded);
        Assert.False(patrol.NextTaskInfo(agent).HasTask);
        _broker.Publish(new VisitInfirmaryMessage(agent));
        Assert.False(patrol.NextTaskInfo(agent).HasTask);

        // The same message offers travel a few lines below; here it must not, because no fight has
        // finished since the landing.
        _broker.Publish(new HangAroundStartedMessage(agent));
        Assert.False(patrol.NextTaskInfo(agent).HasTask);

        _broker.Publish(new CombatFinishedMessage(default, null!));
        _broker.Publish(new HangAroundStartedMessage(agent));
        Assert.Equal(DonnyStorkPatrol.TravelPriority, patrol.NextTaskInfo(agent).Priority);

        // Priority 5 is not one the patrol offered in this test, and it is refused with an
        // exception instead of yielding a task.
        Assert.Throws<ArgumentException>(() => patrol.GetNextTask(agent, TaskInfo.FromPriority(5)));
    }

    [Theory]
    [InlineData(false, true, DonnyStorkPatrol.NoViewerMessage)]
    [InlineData(true, false, DonnyStorkPatrol.NoFeetMessage)]
    public void The_flying_character_needs_his_effects_and_his_feet(bool viewer, bool feet, string message)
    {
        var agent = Agent(viewer, feet);
        var error = Assert.Throws<NullReferenceException>(() => Patrol(agent));
        // The placeholder is cut out and the rest compared as a prefix, so whatever the patrol
        // fills in at the end of the message is not checked.
        Assert.StartsWith(message.Replace("{0}", ""), error.Message);
    }

    /// <summary>
    /// With 2 the count runs 1, 2 and the third approach resets it to 0; with 0 it stays at 0 on
    /// each approach.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void The_kick_comes_after_the_authored_number_of_approaches(int attacksToKick, int[] counts)
    {
        var agent = Agent();
        var enemy = Agent();
        var attack = new ExemplarySoldierAttack(agent, null, attacksToKick, false, 1, null);
        attack.OnAddedToAgent();

        var seen = new List<int>();
        foreach (var _ in counts)
        {
            _broker.Publish(new EnemyNearMessage(agent, enemy, 1));
            // The reverse pair names the agent as the other party and must not count, so each
            // round adds one step, not two.
            _broker.Publish(new EnemyNearMessage(enemy, agent, 1));
            seen.Add(attack.CurrentAttackCount);
        }
        Assert.Equal(counts, seen);

        attack.OnRemovedFromAgent();
        // In the first case the count ended at 0, so an attack that was still listening would show
        // 1 here.
        _broker.Publish(new EnemyNearMessage(agent, enemy, 1));
        Assert.Equal(0, attack.CurrentAttackCount);
    }
}
