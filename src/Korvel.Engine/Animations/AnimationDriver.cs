namespace Korvel.Engine.Animations;

/// <summary>
/// Plays the states of a controller on the bones below its object and sends their clip events. Unknown states
/// and parameters are ignored. Disabling it forgets the state, so a pooled body starts afresh.
/// </summary>
public sealed class AnimationDriver : SceneComponent
{
    private const int BodiesAhead = 6;
    private const int PartsAhead = 3;

    private static LiveSet<AnimationDriver> _running = new();
    private static int _askedToPose;

    /// <summary>
    /// How many bodies the last frame asked to take a new pose, for a reader of the frame's cost: those out of view are
    /// not asked. Asking only records the pose; it is worked out when a bone of the body is read, and counted in
    /// <see cref="PoseWork"/>.
    /// </summary>
    public static int AskedToPoseLastFrame { get; private set; }

    public AnimationController? Controller;
    public float Speed = 1f;

    /// <summary>
    /// Leaves the bones as they are while the body is out of the camera's view, for bodies whose bones nothing reads
    /// then but the picture. Events are sent all the same, and the body shows its right pose the frame it is seen.
    /// </summary>
    public bool PosesOnlyInView;

    [Cloned]
    private List<RestPose> _restPoses = [];
    private Skeleton? _skeleton;
    private float[] _values = [];
    private Playhead? _current;
    private Playhead? _leaving;
    private double _leavingPassEnd;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private bool _isAtRest;
    private bool _isBoundAhead;

    /// <summary>The pose was left as it was while the body was out of view; the bones are behind the playhead.</summary>
    private bool _isPoseOwed;

    /// <summary>The state that plays or is being faded in; 0 when there is none.</summary>
    public int CurrentStateHash => CurrentState?.Hash ?? 0;
    public AnimationState? CurrentState => _current?.State ?? DefaultState;

    /// <summary>Passes played of the current state. It grows past 1 whether or not the clip loops.</summary>
    public float NormalizedTime => (float)(_current?.Time ?? 0);
    public bool IsInTransition => _fadeElapsed < _fadeSeconds;

    private AnimationState? DefaultState => Controller?.States is [var first, ..] ? first : null;
    private Skeleton Skeleton => _skeleton ??= new Skeleton(Transform, _restPoses);

    /// <summary>The hash of a state's or parameter's name: case-sensitive, and the same in every run.</summary>
    public static int Hash(string name) => StableHash.Of(name);

    public bool HasState(int stateHash) => Controller?.FindState(stateHash) is not null;

    /// <summary>Cuts to a state, restarting it if it is the current one.</summary>
    public void Play(int stateHash, float normalizedTime = 0f)
    {
        if (Controller?.FindState(stateHash) is { } state)
            Enter(state, normalizedTime, fadeSeconds: 0f);
    }

    /// <summary>Fades to a state, which starts <paramref name="offsetSeconds"/> into its clip.</summary>
    public void CrossFade(int stateHash, float fadeSeconds, float offsetSeconds = 0f)
    {
        if (Controller?.FindState(stateHash) is { } state)
            Enter(state, offsetSeconds / (state.Clip?.Baked.Length ?? 1f), fadeSeconds);
    }

    public bool HasParameter(int hash) => IndexOf(hash) >= 0;

    public float GetFloat(int hash) => IndexOf(hash) is >= 0 and var index ? _values[index] : 0f;

    public void SetFloat(int hash, float value)
    {
        if (IndexOf(hash) is >= 0 and var index)
            _values[index] = value;
    }

    public int GetInteger(int hash) => (int)GetFloat(hash);

    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetTrigger(int hash) => SetFloat(hash, 1f);

    public void ResetTrigger(int hash) => SetFloat(hash, 0f);

    protected override void OnEnabled() => _running.Add(this);

    protected override void OnDisabled()
    {
        _running.Remove(this);
        (_current, _leaving, _fadeSeconds) = (null, null, 0f);
    }

    [OnLaunch]
    private static void Reset()
    {
        _running = new LiveSet<AnimationDriver>();
        (_askedToPose, AskedToPoseLastFrame) = (0, 0);
        EngineLoop.Add(FramePhase.Animation, AdvanceAll);
    }

    private static void AdvanceAll()
    {
        var view = View.Now();
        _askedToPose = 0;
        // Each body is asked for a few ahead, and its pose and skeleton a few later, once the body itself is near: a
        // crowd's bodies lie scattered over the heap, and the loop otherwise waits for each in turn.
        var walk = _running.GetEnumerator();
        try
        {
            while (walk.MoveNext())
            {
                if (walk.Ahead(BodiesAhead) is { } far)
                    Prefetching.Prefetch(far, 2);
                walk.Ahead(PartsAhead)?.PrefetchParts();
                Guard.Run(static call => call.driver.Advance(call.view), (driver: walk.Current, view));
            }
        }
        finally
        {
            walk.Dispose();
        }
        AskedToPoseLastFrame = _askedToPose;
    }

    private void PrefetchParts()
    {
        Prefetching.Prefetch(Transform, 4);
        if (_skeleton is { } skeleton)
            Prefetching.Prefetch(skeleton, 2);
    }

    private int IndexOf(int hash)
    {
        if (Controller?.Parameters is not { } parameters)
            return -1;
        if (_values.Length != parameters.Count)
            _values = [.. parameters.Select(parameter => parameter.Default)];

        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Hash == hash)
                return i;
        }
        return -1;
    }

    private void Enter(AnimationState state, double normalizedTime, float fadeSeconds)
    {
        Controller?.BakeClips();
        // A fade starts from the pose the body would be in, seen or not.
        if (_isPoseOwed && _current is { } owed)
            Show(owed, owed.Time);
        var slots = state.Clip is { } clip ? Skeleton.Bind(clip.Baked) : [];
        // The body's first state has brought its bones: the other clips on them are bound with it.
        if (!_isBoundAhead && Controller is { } controller)
        {
            _isBoundAhead = true;
            Skeleton.BindKnown(controller.States);
        }
        var speedParameter = state.SpeedParameter is null ? -1 : IndexOf(state.SpeedParameterHash);

        // A state that is faded out still owes the events of its pass, unless it is being restarted.
        _leaving = fadeSeconds > 0f && _current?.State != state ? _current : null;
        _leavingPassEnd = Math.Floor(_leaving?.Time ?? 0) + 1;
        (_fadeSeconds, _fadeElapsed) = (_current is null ? 0f : fadeSeconds, 0f);
        _current = new Playhead(state, slots, speedParameter) { Time = normalizedTime };
        _isAtRest = false;
        Skeleton.BeginState();

        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(this);
    }

    private void Advance(in View view)
    {
        if (_current is null && DefaultState is { } first)
            Enter(first, normalizedTime: 0, fadeSeconds: 0f);
        if (_current is not { } current)
            return;

        var seconds = Time.DeltaTime * Speed;
        var (leaving, leavingPassEnd) = (_leaving, _leavingPassEnd);
        var reached = TimeAfter(current, seconds);
        var leavingReached = leaving is { } fading ? TimeAfter(fading, seconds) : 0;
        _fadeElapsed += Time.DeltaTime;
        _current = current with { Time = reached };
        _leaving = leaving is { } left && IsInTransition ? left with { Time = leavingReached } : null;

        Pose(current, reached, view);
        TakeTransition(current.State, reached);

        // Events come last and from copies, as their receivers may play other states.
        if (leaving is { } owing)
            SendEvents(
                owing,
                owing.State.Clip is { Loop: true } ? Math.Min(leavingReached, leavingPassEnd) : leavingReached
            );
        SendEvents(current, reached);
    }

    private double TimeAfter(in Playhead playhead, float seconds)
    {
        var pace = playhead.SpeedParameter >= 0 ? _values[playhead.SpeedParameter] : 1f;
        return playhead.Time + seconds * playhead.State.Speed * pace / playhead.Length;
    }

    private void Pose(in Playhead playhead, double time, in View view)
    {
        if (_isAtRest)
            return;
        if (PosesOnlyInView && !view.Sees(Transform, Skeleton.Reach))
        {
            _isPoseOwed = true;
            return;
        }
        Show(playhead, time);
    }

    private void Show(in Playhead playhead, double time)
    {
        Skeleton.Show(playhead.Clip, playhead.Slots, time, IsInTransition ? _fadeElapsed / _fadeSeconds : 1f);
        _askedToPose++;
        _isPoseOwed = false;
        _isAtRest = !IsInTransition && (playhead.Clip is not { } clip || (!clip.Loop && time >= 1));
    }

    private void TakeTransition(AnimationState state, double time)
    {
        if (IsInTransition)
            return;
        foreach (var transition in state.Transitions)
        {
            if (time < transition.ExitTime || !ConditionsHold(transition))
                continue;
            if (transition.Trigger is not null)
                ResetTrigger(transition.TriggerHash);
            CrossFade(transition.ToHash, transition.FadeSeconds);
            return;
        }
    }

    private bool ConditionsHold(AnimationTransition transition) =>
        (transition.Trigger is null || GetFloat(transition.TriggerHash) != 0f)
        && (transition.When is not var (_, value) || GetInteger(transition.WhenHash) == value);

    /// <summary>Sends the events from the playhead's time up to, but not at, <paramref name="until"/>.</summary>
    private void SendEvents(in Playhead playhead, double until)
    {
        if (playhead.Clip is not { Events.Length: > 0 } clip)
            return;

        // An event at the very end of a pass falls on the first instant of the next one.
        var firstPass = clip.Loop ? Math.Max(0, Math.Floor(playhead.Time) - 1) : 0;
        var lastPass = clip.Loop ? Math.Floor(until) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var clipEvent in clip.Events)
            {
                var time = pass + clipEvent.Time;
                if (time >= playhead.Time && time < until && IsActiveAndEnabled)
                    Send(clipEvent.Text);
            }
        }
    }

    private void Send(string text)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is IAnimationEventReceiver receiver)
                Guard.Run(static call => call.receiver.AnimationEvent(call.text), (receiver, text), component);
        }
    }

    /// <summary>
    /// What the world is drawn through this frame. Without any camera every body is posed, as something may still
    /// read its bones; with the world's camera off, none is, and each shows its pose the frame it is seen again.
    /// </summary>
    private readonly struct View
    {
        /// <summary>How far past its furthest bone what a body holds or wears may reach, in its own units.</summary>
        private const float Margin = 12;

        private readonly bool _seesAll;
        private readonly bool _seesNone;
        private readonly Vector3 _eye;
        private readonly Quaternion _toView;
        private readonly Vector2 _halfSize;

        private View(bool seesAll, bool seesNone, Vector3 eye, Quaternion toView, Vector2 halfSize)
        {
            (_seesAll, _seesNone) = (seesAll, seesNone);
            (_eye, _toView, _halfSize) = (eye, toView, halfSize);
        }

        public static View Now()
        {
            if (Camera.Current is { } camera)
            {
                var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
                var eye = camera.Transform;
                return new View(false, false, eye.Position, Quaternion.Conjugate(eye.Rotation), half);
            }
            return Camera.Main is null
                ? new View(true, false, default, default, default)
                : new View(false, true, default, default, default);
        }

        public bool Sees(SceneTransform body, float bones)
        {
            if (_seesAll || _seesNone)
                return _seesAll;
            ref readonly var pose = ref body.LocalToWorld;
            var scale = new Vector3(pose.M11, pose.M12, pose.M13).Length();
            var local = Vector3.Transform(pose.Translation - _eye, _toView).AsVector2();
            var reach = new Vector2((bones + Margin) * scale);
            return Vector2.LessThanOrEqualAll(Vector2.Abs(local), _halfSize + reach);
        }
    }
}
