/*
 * Builds the dive routine as two interruptible sequences: the run to the building, then everything
 * from the wait for a suit to changing back. An agent is listed in _agentsRunsToBuilding while it
 * runs and in _agents once TryEnterQueue admits it; availability counts both lists, admission only
 * the divers. ReleaseTurn closes a finished routine and OnInterrupted a broken one, and either
 * passes a diver's turn to the queue. Steps that depend on shared counters or current positions
 * are made only when reached.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Navigation;
using Korvel.Agents.Skins;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Combat.Paths;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Services.Animations;
using Korvel.Services.Waits;
using Korvel.Shell.Animations;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// The dive spot: a recruit runs into the building, waits for a free suit, runs to a dressing point, suits up, dives,
/// stays under water, comes out at the exit of its dive point, changes back and leaves, trained. However the routine
/// breaks off, the recruit ends up out of the water, in its own clothes, and its turn goes to the next in line.
/// </summary>
public sealed class DivingFacility : TrainingFacility
{
    /// <summary>
    /// The routine waits these times after starting each animation and does not watch the clip
    /// itself, so they have to be kept in step with the clips.
    /// </summary>
    public const float DiveInSeconds = 9f;
    public const float DiveOutSeconds = 11.6f;

    /// <summary>
    /// The shortest routine time; whatever a longer one has above it is spent under water.
    /// </summary>
    public float _minimumFacilityTime = 31.6f;
    public PathComponent? _fromWaitToDressing;
    public SceneTransform[] _dressingPoints = [];
    public SceneTransform? _enterBuildingPoint;
    public int _diveInState = AnimHashes.IdleState;
    public int _diveOutState = AnimHashes.IdleState;
    public SceneTransform[] _diveOutPoints = [];

    private readonly List<IAgent> _agents = [];
    private readonly List<IAgent> _agentsRunsToBuilding = [];
    /// <summary>
    /// Filled when a dive point is chosen and emptied when the turn ends; an entry also tells
    /// OnInterrupted to put the agent at that exit.
    /// </summary>
    private readonly Dictionary<IAgent, SceneTransform> _diveOutPointsByAgent = [];
    /// <summary>
    /// Both counters only grow and are taken modulo the number of points, which hands the points
    /// out in rotation.
    /// </summary>
    private int _nextDressingPoint;
    private int _nextDivingPoint;
    /// <summary>
    /// Zero also means "not counted yet", so while no suit is built the property counts again at
    /// each read.
    /// </summary>
    private int _maxSimultaniously;
    private float _routineTime;

    /// <summary>How many may dive at once: the built diving suits of the module.</summary>
    public int MaxSimultaniously =>
        _maxSimultaniously == 0 ? _maxSimultaniously = GetMaxSimultaniously() : _maxSimultaniously;

    public IReadOnlyList<IAgent> Divers => _agents;

    public IReadOnlyList<IAgent> RunnersToBuilding => _agentsRunsToBuilding;

    public int GetMaxSimultaniously()
    {
        var count = 0;
        if (Module is { } module)
            foreach (var facility in module.Facilities)
                if (facility is { IsBuilt: true, FacilityType: FacilityType.Diving_Suit })
                    count++;
        return count;
    }

    /// <summary>A suit built or upgraded may free a turn: the front of the line asks again.</summary>
    public void Initialize() =>
        Game
            .MessageBroker?.Receive<FacilityUpgradeMessage>()
            .Where(static message => message.Facility.FacilityType == FacilityType.Diving_Suit)
            .Subscribe(this, static (_, spot) => spot.OnSuitUpgraded())
            .RegisterTo(SceneObject.DestroyToken);

    /// <summary>
    /// Runners hold a place too, or more agents could set out than there are suits: with 3 suits, 2
    /// divers and 1 runner, nobody else is let in.
    /// </summary>
    public override bool IsInteractionAvailable(IAgent agent, int index) =>
        _agents.Count + _agentsRunsToBuilding.Count < MaxSimultaniously;

    public override IStackState Interact(IAgent agent, float time, int index)
    {
        if (agent is not BaseAgentController controller)
            throw new InvalidOperationException("Cannot interact with not BaseAgentController");
        _maxSimultaniously = GetMaxSimultaniously();
        if (time <= 0f)
            time = CurrentTierInfo.time;
        _routineTime = Math.Max(time, _minimumFacilityTime);
        agent.LastInteraction = this;
        var wornBefore = controller.KorvelSkinnable?.Skin ?? KorvelSkinType.Default;
        // Fixed for this routine here, since the next Interact overwrites _routineTime. With the
        // default minimum, 40 seconds leaves 8.4 under water, while 20 is raised to 31.6 and
        // leaves 0.
        var underWater = Math.Max(_routineTime - _minimumFacilityTime, 0f);

        // The interruption action repeats the last step's removal, so a run that breaks off does
        // not keep a place taken.
        var toBuilding = new CompositeInterruptibleState(
            () => _agentsRunsToBuilding.Remove(agent),
            new ActionState(() => _agentsRunsToBuilding.Add(agent)),
            Run(agent, () => _enterBuildingPoint?.Position ?? Transform.Position),
            new ActionState(() => _agentsRunsToBuilding.Remove(agent))
        );
        // The turn is released last, so the suit counts as taken until the agent has changed back.
        // A sequence that completes does not run the interruption action, so a finished dive is
        // not cleaned up twice.
        var routine = new CompositeInterruptibleState(
            () => OnInterrupted(agent),
            new EnterQueueDelegateState(agent, queue, TryEnterQueue),
            Run(agent, () =>
                _fromWaitToDressing?.GetPointAtDistance(0, EndOfPathInstruction.Stop) ?? Transform.Position
            ),
            new EnterDelegateState(() => AlongThePath(agent)),
            Dress(controller, KorvelSkinType.DivingSuit),
            new EnterDelegateState(() => ToDivePoint(agent)),
            new SetAnimationsState(agent, _diveInState, false, -1f, 1f),
            new WaitState(DiveInSeconds),
            new SetVisibleAgentState(agent, false),
            new WaitState(underWater),
            new SetVisibleAgentState(agent, true),
            new EnterDelegateState(() => ComeOut(agent)),
            Run(agent, NextDressingPoint),
            Dress(controller, wornBefore),
            new ActionState(() => ReleaseTurn(agent))
        );
        return new CompositeState(toBuilding, routine);
    }

    /// <summary>True while every suit is taken; otherwise the agent is admitted as a diver.</summary>
    private bool TryEnterQueue(IAgent agent)
    {
        // Waiting changes nothing, so the queue state can ask again each time the line lets the
        // agent out.
        if (_agents.Count >= MaxSimultaniously)
            return true;
        // Tested before the agent is added: only the first diver into an empty pool sets the
        // sergeant shouting.
        if (_agents.Count == 0)
            YellIfLed(activeSergeantState);
        ShowProgress(agent, CurrentTierInfo.time, Effects.Of(agent));
        _agents.Add(agent);
        return false;
    }

    private IStackState AlongThePath(IAgent agent)
    {
        if (_fromWaitToDressing is null || agent.SceneObject is not { } body)
            return Run(agent, NextDressingPoint);
        // The follower stays on the body and is reused on the next dive.
        var follower = body.Get<BezierPathAgent>() ?? body.Add(new BezierPathAgent());
        var speed = agent.MovementStats?.RunSpeed ?? follower.speed;
        follower.speed = speed;
        // Ground navigation must stop before the curve moves the body. Afterwards PlaceAt reads
        // where the curve left it, warps the walker there and resumes navigation, so the next run
        // starts from the right spot.
        return new CompositeState(
            new ActionState(() =>
            {
                if (agent.AnimationDriver is { } animator && animator.HasParameter(AnimHashes.RunSpeed))
                    animator.SetFloat(AnimHashes.RunSpeed, speed);
            }),
            new SetAnimationsState(agent, AnimHashes.RunState, false, -1f, 1f),
            new StopNavMeshUpdating(agent),
            FollowBezierPathState.OneTime(follower, _fromWaitToDressing, freezeZAxis: true),
            new EnterDelegateState(() => PlaceAt(agent, body.Transform.Position)),
            Run(agent, NextDressingPoint)
        );
    }

    private IStackState ToDivePoint(IAgent agent)
    {
        if (interactionInfos.Count == 0)
            return new EmptyState();
        // With 3 dive points, a counter of 4 gives index 1.
        var index = _nextDivingPoint % interactionInfos.Count;
        _nextDivingPoint++;
        // A dive point with no matching exit records nothing, and ComeOut then logs an error and
        // skips the climb out.
        if (index < _diveOutPoints.Length)
            _diveOutPointsByAgent[agent] = _diveOutPoints[index];
        return InteractionBuilder.FromInfo(interactionInfos[index]).MoveAndWarpOnly().NoAgentAnimation().Build(agent);
    }

    private IStackState ComeOut(IAgent agent)
    {
        // The entry is only read here, so an interruption during the climb still finds the exit.
        if (!_diveOutPointsByAgent.TryGetValue(agent, out var exit))
        {
            Log.Error("Not found out position for agent");
            return new EmptyState();
        }
        return new CompositeState(
            PlaceAt(agent, exit.Position),
            new SetAnimationsState(agent, _diveOutState, false, -1f, 1f),
            new WaitState(DiveOutSeconds)
        );
    }

    private void ReleaseTurn(IAgent agent)
    {
        _diveOutPointsByAgent.Remove(agent);
        // The agent must leave the list before the next one checks, because TryEnterQueue compares
        // the list's length with the suits.
        _agents.Remove(agent);
        LetOneCheckAgain();
        if (_agents.Count == 0)
            YellIfLed(AnimHashes.IdleState);
        Effects.Forget(agent);
        // Stats are given only here, so a dive that breaks off trains nobody.
        if (agent is RecruitController recruit)
            GiveStats(recruit);
    }

    /// <summary>Puts an agent whose routine broke off back on dry land, dressed and walking, and frees its turn.</summary>
    private void OnInterrupted(IAgent agent)
    {
        // An agent that had not yet been given an exit goes back to the entrance instead.
        var place = _diveOutPointsByAgent.Remove(agent, out var exit)
            ? exit.Position
            : _enterBuildingPoint?.Position ?? Transform.Position;
        // The routine may have broken off while the body was hidden under water.
        agent.SceneObject?.SetActive(true);
        // Only an admitted diver is moved and passes on a turn; one interrupted in the line held
        // no suit. The move runs on its own machine, as the routine's sequence is over.
        if (_agents.Remove(agent))
        {
            SequenceSSM.CreateAndRun(PlaceAt(agent, place));
            LetOneCheckAgain();
            Effects.Stop(agent);
        }
        if (_agents.Count == 0)
            YellIfLed(AnimHashes.IdleState);
        if (agent.SceneObject?.Get<BezierPathAgent>() is { IsMoving.Value: true } follower)
            follower.Stop();
        if (agent is BaseAgentController { KorvelSkinnable: { } skinnable })
            skinnable.SetSkin((int)KorvelSkinType.Default, null);
        AnimationCommandBuffer.Instance?.PlayState(agent.AnimationDriver, AnimHashes.WalkState, false, -1f);
    }

    private void OnSuitUpgraded()
    {
        // Reads the field, not the property, which would count a zero afresh with the new suit
        // already in it and hide the rise. An upgrade that adds no suit leaves the line alone.
        var before = _maxSimultaniously;
        _maxSimultaniously = GetMaxSimultaniously();
        if (_maxSimultaniously > before)
            LetOneCheckAgain();
    }

    /// <summary>
    /// Lets out one agent per call and does nothing when the queue gives none; the agent then
    /// repeats its admission check.
    /// </summary>
    private void LetOneCheckAgain() => queue.DequeueAgent()?.ExitQueue();

    /// <summary>The sergeant shouts or calms down only when there is one: recruits also dive unled.</summary>
    private void YellIfLed(int state)
    {
        if (Sergeant is { } sergeant)
            PlaySergeant(sergeant, state);
    }

    private Vector3 NextDressingPoint()
    {
        if (_dressingPoints.Length == 0)
            return Transform.Position;
        var point = _dressingPoints[_nextDressingPoint % _dressingPoints.Length];
        _nextDressingPoint++;
        return point.Position;
    }

    /// <summary>
    /// The zero destination is replaced by where() when the step is entered, so points are taken in
    /// order of arrival.
    /// </summary>
    private static IStackState Run(IAgent agent, Func<Vector3> where) =>
        new MoveToDelegateState(new MoveState.MoveStateBuilder(agent, Vector3.Zero).Run(), where);

    private static IStackState Dress(BaseAgentController agent, KorvelSkinType skin) =>
        agent.KorvelSkinnable is { } skinnable ? new SwitchDressingState(skinnable, skin) : new EmptyState();

    /// <summary>Moves the body and its place on the walkable ground together, and lets the ground lead it again.</summary>
    private static IStackState PlaceAt(IAgent agent, Vector3 point)
    {
        // Without a navigation agent there is nothing to warp, so the body alone is moved.
        if (agent.NavigationAgent is not { } walker)
            return new ActionState(() =>
            {
                if (agent.SceneTransform is { } body)
                    body.Position = point;
            });
        return new CompositeState(new NavMeshWarp(walker, point), new ResumeNavMeshUpdating(agent));
    }
}
