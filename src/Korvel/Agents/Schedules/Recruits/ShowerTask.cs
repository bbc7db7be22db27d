using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Schedules;

/// <summary>A walk to the bathroom, then a free shower or a place in its line.</summary>
public sealed class ShowerTask(BathroomController bathroom) : StackSequenceTask
{
    public const float WalkSpeed = 3.5f;

    public override int Priority => Priorities.Shower;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.ShowerTask;

    public BathroomController Bathroom => bathroom;

    /// <summary>Set by the bathroom when it hands the recruit a free shower.</summary>
    public bool IsInProgress { get; set; }

    public void CancelIfNotInProgress()
    {
        if (!IsInProgress)
            Cancel();
    }

    protected override IReadOnlyList<IStackState> States()
    {
        var recruit = Agent ?? throw new InvalidOperationException("A shower task runs for no recruit.");
        return
        [
            new MoveState(bathroom.ShowerEntrance, recruit, MoveMode.Walk, WalkSpeed, fadeTime: -1),
            new OnRecruitEnteredShowerState(bathroom, recruit),
        ];
    }
}
