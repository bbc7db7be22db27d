/*
 * Runs a flight cycle as a source of tasks for the agent's brain. Messages about free time,
 * treatment and fights set _currentTaskInfo and ask the brain for a review; NextTaskInfo then
 * offers that priority and GetNextTask builds the matching sequence. The steps of the sequence
 * move the state on: TakeOff and Landed flip _isGrounded and the priority, while GoneAway and
 * ComeBack hide and show the body. The nested class keeps the foot trails that these steps switch
 * on and off.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Equipment;
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Combat.Weapons;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Services.Waits;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;

namespace Korvel.Agents.Behaviours;

/// <summary>
/// A character who flies off out of the base in his free time and lands again when he is needed: for treatment or a
/// fight. While a fight he was called to lasts, free time does not send him off again.
/// </summary>
public sealed class DonnyStorkPatrol : CustomAgentBehaviour, ITaskSource
{
    /// <summary>
    /// A round trip takes the priority from 3000 to 99999 at take-off, back to 3000 when he is
    /// called and to 20 on landing.
    /// </summary>
    public const int TravelPriority = 3000;
    public const int AwayPriority = 99999;
    public const int GroundedPriority = 20;
    public const string FireCallback = "Fire";
    public const string NoViewerMessage = "На этом агенте должен находится {0}";
    public const string NoFeetMessage = "Не добавлены слоты для ступней";

    private const float AwayWaitSeconds = 1;

    private readonly int _comeToBaseAnim;
    private readonly int _outFromBaseAnim;
    private readonly float _toBaseDur;
    private readonly float _fromBaseDur;
    private readonly CharacterEffectsViewer? _agentEffectsViewer;
    private readonly FirearmWeaponBehaviour? _weaponBehaviour;
    private readonly DonnyStorkReactiveEffect? _reactiveEffect;
    private bool _isGrounded = true;
    /// <summary>
    /// False from the moment a fight calls him out of the air until a CombatFinishedMessage; while
    /// false, ResetTaskInfo leaves the priority as it is.
    /// </summary>
    private bool _allowResetTaskInfo = true;
    private TaskInfo _currentTaskInfo;
    private IDisposable? _fireSub;

    public DonnyStorkPatrol(
        IAgent agent,
        int comeToBaseAnim,
        float comeToBaseDuration,
        int outFromBaseAnim,
        float outFromBaseDuration,
        bool showEffect,
        WorldEffectInfo? dirtEffect,
        WorldEffectInfo? reactiveEffect
    )
        : base(agent, showEffect, dirtEffect)
    {
        _comeToBaseAnim = comeToBaseAnim;
        _toBaseDur = comeToBaseDuration;
        _outFromBaseAnim = outFromBaseAnim;
        _fromBaseDur = outFromBaseDuration;
        // Starts him at TravelPriority while grounded, so the first flight is on offer without
        // waiting for a message.
        ResetTaskInfo();
        // Without a body the viewer, weapon and trails stay null, which is why the flight steps
        // reach them through null checks.
        if (agent.SceneObject is not { } body)
            return;
        _agentEffectsViewer = body.Get<CharacterEffectsViewer>()
            ?? throw new NullReferenceException(string.Format(NoViewerMessage, nameof(CharacterEffectsViewer)));
        if (agent.EquipmentController?.SceneObject.Get<FirearmWeaponBehaviour>() is { } weapon)
        {
            _weaponBehaviour = weapon;
            SubscribeFire(body, weapon);
        }
        _reactiveEffect = new DonnyStorkReactiveEffect(reactiveEffect, showEffect, agent.EquipmentController);
    }

    public bool IsGrounded => _isGrounded;

    public TaskInfo CurrentTaskInfo => _currentTaskInfo;

    /// <summary>
    /// Joins the brain as a task source and no more; the messages are subscribed in the overload
    /// that takes an agent.
    /// </summary>
    public override void OnAddedToAgent() => _agent.Brain?.AddTaskSource(this);

    public override void OnRemovedFromAgent()
    {
        base.OnRemovedFromAgent();
        _fireSub?.Dispose();
        _fireSub = null;
        _reactiveEffect?.Hide();
        // Drops the foot slots, so a flight step that still runs afterwards cannot attach new
        // trails.
        _reactiveEffect?.Forget();
    }

    /// <summary>
    /// Grounded is reported as no task, so the patrol asks nothing of the brain until a message
    /// puts the priority back to 3000.
    /// </summary>
    public TaskInfo NextTaskInfo(IAgent agent) =>
        _currentTaskInfo.Priority == GroundedPriority ? TaskInfo.NoTask() : _currentTaskInfo;

    /// <summary>
    /// Both directions share priority 3000 and _isGrounded tells them apart: grounded he departs,
    /// otherwise he returns. At 99999 the task is a one-second wait, on offer again afterwards
    /// because nothing in it changes the priority. Priority 20 is held back by NextTaskInfo and
    /// would throw here.
    /// </summary>
    public AgentTask? GetNextTask(IAgent agent, TaskInfo info) =>
        info.Priority switch
        {
            TravelPriority when _isGrounded => new DynamicAgentSequenceTask(
                TravelPriority,
                AgentTaskTag.HangAroundTask,
                [
                    Animation(_outFromBaseAnim),
                    new ActionState(TakeOff),
                    new WaitState(_fromBaseDur),
                    new ActionState(GoneAway),
                ]
            ),
            TravelPriority => new DynamicAgentSequenceTask(
                TravelPriority,
                AgentTaskTag.HangAroundTask,
                [
                    new ActionState(ComeBack),
                    Animation(_comeToBaseAnim),
                    new WaitState(_toBaseDur),
                    new ActionState(Landed),
                ]
            ),
            AwayPriority => new DynamicAgentSequenceTask(
                AwayPriority,
                AgentTaskTag.DonnyStorkHangAroundTask,
                [new WaitState(AwayWaitSeconds)]
            ),
            _ => throw new ArgumentException($"No flight is offered at priority {info.Priority}.", nameof(info)),
        };

    public void OnAddedToAgent(IAgent agent)
    {
        _dis.Clear();
        if (Game.MessageBroker is not { } broker)
            return;
        broker
            .Receive<HangAroundStartedMessage>()
            .Subscribe(this, static (message, patrol) =>
            {
                // Once he has landed for a fight that is still going on, the reset is refused, so
                // the priority stays 20 and the review finds no task.
                if (message.Agent == patrol._agent && patrol._isGrounded)
                    patrol.ResetAndReview();
            })
            .AddTo(ref _dis);
        broker
            .Receive<VisitInfirmaryMessage>()
            .Subscribe(this, static (message, patrol) =>
            {
                if (message.Agent == patrol._agent && !patrol._isGrounded)
                    patrol.ResetAndReview();
            })
            .AddTo(ref _dis);
        broker
            .Receive<AllyStartCombatMessage>()
            .Subscribe(this, static (message, patrol) =>
            {
                if (message.Agent != patrol._agent || patrol._isGrounded)
                    return;
                // Reset before the lock: the other way round ResetTaskInfo would do nothing, the
                // priority would stay 99999 and he would remain away.
                patrol.ResetAndReview();
                patrol._allowResetTaskInfo = false;
            })
            .AddTo(ref _dis);
        // Listens to the end of any fight and merely lifts the lock; the next
        // HangAroundStartedMessage for him sends him off.
        broker
            .Receive<CombatFinishedMessage>()
            .Subscribe(this, static (_, patrol) => patrol._allowResetTaskInfo = true)
            .AddTo(ref _dis);
    }

    public void OnRemovedFromAgent(IAgent agent) { }

    public void OnTaskAssigned(AgentTask task, IAgent agent) { }

    public void OnTaskFinished(AgentTask task) { }

    public void OnTaskCanceled(AgentTask task) { }

    private void ResetTaskInfo()
    {
        if (_allowResetTaskInfo)
            _currentTaskInfo = TaskInfo.FromPriority(TravelPriority);
    }

    private void ResetAndReview()
    {
        ResetTaskInfo();
        _agent.Brain?.ReviewTaskSource(this);
    }

    /// <summary>
    /// The buffer and the driver are read when the state runs, not when the sequence is built.
    /// Without a buffer the clip is skipped, and the WaitState further on still sets the timing.
    /// </summary>
    private ActionState Animation(int state) =>
        new(() => AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, state, false, -1));

    private void TakeOff()
    {
        _isGrounded = false;
        // Set at take-off and not at the end of the sequence, so a call that comes while he is
        // still leaving finds him airborne and can put the priority back to 3000.
        _currentTaskInfo = TaskInfo.FromPriority(AwayPriority);
        _agentController?.AgentStatusEffect?.Hide();
        _agentEffectsViewer?.Hide();
        _reactiveEffect?.Show();
    }

    private void GoneAway()
    {
        if (_agentController is not null)
            _agentController.IsVisibleInCenter.Value = false;
        SetAgentShown(false);
        _reactiveEffect?.Hide();
    }

    private void ComeBack()
    {
        if (_agentController is not null)
            _agentController.IsVisibleInCenter.Value = true;
        SetAgentShown(true);
        _reactiveEffect?.Show();
    }

    private void Landed()
    {
        _isGrounded = true;
        // Ends the cycle: without this the priority would still be 3000 and, now grounded, he
        // would be offered a take-off again.
        _currentTaskInfo = TaskInfo.FromPriority(GroundedPriority);
        _agentController?.AgentStatusEffect?.Show();
        _agentEffectsViewer?.Show();
        _reactiveEffect?.Hide();
        PlayEffect();
    }

    /// <summary>Away, he is neither seen nor tapped.</summary>
    private void SetAgentShown(bool shown)
    {
        if (_agent.SceneObject is null)
            return;
        // Read at each call, as the skin, and with it the meshes, may have changed since the last
        // one.
        var view = _agentSkin?.SkinView.CurrentValue;
        if (view?.GenericOutdoorsHandler is { } outdoors)
            foreach (var entry in outdoors.meshEntries)
            {
                if (entry.mesh is not null)
                    entry.mesh.Enabled = shown;
            }
        _agentController?.AgentObserveController?.SetObservableMode(
            shown ? ObservingMode.Observable : ObservingMode.Unobservable
        );
    }

    private void SubscribeFire(SceneObject body, FirearmWeaponBehaviour weapon)
    {
        if (body.Get<AnimationsCallbackReceiver>() is not { } receiver)
            return;
        _fireSub = receiver
            .OnCallback()
            .Where(static text => text == FireCallback)
            .TakeUntil(weapon.DestroyToken)
            .Subscribe(this, static (_, patrol) => patrol.Fire());
    }

    private void Fire()
    {
        // A weapon put away stops answering the shots of the animation.
        if (_weaponBehaviour is not { IsActiveAndEnabled: true } weapon)
            return;
        // Set at the shot itself, so a change of target between shots is followed; with no target
        // it is null.
        weapon.Target = _agent.FighterController?.Target?.SceneTransform;
        weapon.ShowFireEffects();
    }

    /// <summary>The trails under his feet while he flies.</summary>
    public sealed class DonnyStorkReactiveEffect
    {
        private readonly WorldEffectInfo? _effectInfo;
        private readonly bool _showEffect;
        private Slot? _leftFoot;
        private Slot? _rightFoot;
        private WorldEffect? _leftFootEffect;
        private WorldEffect? _rightFootEffect;

        public DonnyStorkReactiveEffect(WorldEffectInfo? effectInfo, bool showEffect, EquipmentController? equipment)
        {
            _effectInfo = effectInfo;
            _showEffect = showEffect;
            _leftFoot = equipment?.GetSlot(SlotType.LeftFoot);
            _rightFoot = equipment?.GetSlot(SlotType.RightFoot);
            // Runs whether or not effects are on, and a null equipment controller ends here too.
            if (_leftFoot is null || _rightFoot is null)
                throw new NullReferenceException(NoFeetMessage);
        }

        public bool IsShown => _leftFootEffect is not null || _rightFootEffect is not null;

        /// <summary>
        /// Overwrites the handles without disposing the old ones, so a Hide has to come between two
        /// calls; a full flight alternates the two.
        /// </summary>
        public void Show()
        {
            if (!_showEffect || _effectInfo is null)
                return;
            if (_leftFoot is { } left && _effectInfo.Show(left.bone, out var leftEffect))
                _leftFootEffect = leftEffect;
            if (_rightFoot is { } right && _effectInfo.Show(right.bone, out var rightEffect))
                _rightFootEffect = rightEffect;
        }

        public void Hide()
        {
            if (_leftFootEffect is null && _rightFootEffect is null)
                return;
            _leftFootEffect?.Dispose();
            _rightFootEffect?.Dispose();
            _leftFootEffect = null;
            _rightFootEffect = null;
        }

        public void Forget()
        {
            _leftFoot = null;
            _rightFoot = null;
        }
    }
}
