using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>
/// A recruit's dinner: the walk to the dining hall, and whatever the hall makes of him there. The hall books a cook, a
/// seat and a meal on the task, and a cancelled task gives back what it still holds.
/// </summary>
public sealed class RecruitDinnerTask : StackSequenceTask
{
    public const float WalkSpeed = 3.5f;

    private DiningController? _dining;
    private AgentTaskTag _taskTag = AgentTaskTag.RecruitDinnerTask;

    public override int Priority => Priorities.RecruitDinner;

    public override AgentTaskTag TaskTag
    {
        get => _taskTag;
        set => _taskTag = value;
    }

    /// <summary>Set once the hall has taken the recruit in.</summary>
    public bool IsInProgress { get; set; }

    public int BookedTable { get; set; } = -1;

    public int BookedCook { get; set; } = -1;

    public int BookedSeat { get; set; } = -1;

    public bool IsFoodBooked { get; set; }

    /// <summary>What the meal gives, copied from the kitchen when the recruit is served.</summary>
    public FacilityTier Dinner { get; set; }

    protected override IReadOnlyList<IStackState> States()
    {
        var recruit = Agent ?? throw new InvalidOperationException("A dinner task was started without a recruit.");
        _dining = Game.CurrentCenter?.Dining ?? throw new InvalidOperationException("The base has no dining hall.");
        var entrance = _dining.GetEntrancePoint()
            ?? throw new InvalidOperationException($"{_dining} has no entrance point.");
        return
        [
            new MoveState(entrance, recruit, MoveMode.Walk, WalkSpeed, fadeTime: -1),
            new OnRecruitEnteredDiningState(_dining, recruit),
        ];
    }

    protected override void OnCancel()
    {
        base.OnCancel();
        _dining?.CancelDiningTask(BookedTable, BookedSeat, BookedCook, IsFoodBooked);
        (BookedTable, BookedSeat, BookedCook, IsFoodBooked) = (-1, -1, -1, false);
        Agent?.EquipmentController?.DisarmAndReleaseAll();
    }

    /// <summary>Hands the recruit at the door to the hall, which seats, serves or queues him.</summary>
    public sealed class OnRecruitEnteredDiningState(DiningController dining, IAgent recruit) : InstantState
    {
        public override void Enter(IStackStateMachine stateMachine) =>
            stateMachine.ReplaceState(dining.OnRecruitEnteredDining(recruit));
    }
}
