/*
 * Finds the sergeant's office room when the states are built, then runs the single interaction
 * that room supplies. A wrong agent type, a missing office and a missing room each throw with
 * their own message.
 */
using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>The sergeant goes to his office room and sleeps there for as long as the room keeps him.</summary>
public sealed class SergeantSleepTask : StackSequenceTask
{
    public override int Priority => Priorities.SergeantSleep;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.SergeantSleepTask;

    /// <summary>
    /// Null until States has found a room; it is not cleared when the task ends.
    /// </summary>
    public OfficeRoomFacility? Room { get; private set; }

    protected override IReadOnlyList<IStackState> States()
    {
        var sergeant =
            Agent as SergeantController ?? throw new InvalidOperationException($"{Agent} is not a sergeant.");
        var office = Game.CurrentCenter?.Office ?? throw new InvalidOperationException("The base has no office.");
        Room = office.GetSergeantRoom(sergeant)
            ?? throw new InvalidOperationException($"{sergeant} has no room in the office to sleep in.");
        return [Room.Interact(sergeant, -1, -1)];
    }
}
