namespace Korvel.Engine.Animations;

/// <summary>
/// Plays the states of a controller on the bones below its object and sends their clip events. Unknown states
/// and parameters are ignored. Disabling it forgets the state, so a pooled body starts afresh.
/// </summary>
public sealed class AnimationDriver : SceneComponent
{
    private static LiveSet<AnimationDriver> _running = new();

    public AnimationController? Controller;
    public float Speed = 1f;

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
        EngineLoop.Add(FramePhase.Animation, AdvanceAll);
    }

    private static void AdvanceAll()
    {
        foreach (var driver in _running)
            Guard.Run(static driver => driver.Advance(), driver);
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
        var slots = state.Clip is { } clip ? Skeleton.Bind(clip.Baked) : [];
        var speedParameter = state.SpeedParameter is { } name ? IndexOf(Hash(name)) : -1;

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

    private void Advance()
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

        Pose(current, reached);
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

    private void Pose(in Playhead playhead, double time)
    {
        if (_isAtRest)
            return;
        Skeleton.Show(playhead.Clip, playhead.Slots, time, IsInTransition ? _fadeElapsed / _fadeSeconds : 1f);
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
            if (transition.Trigger is { } trigger)
                ResetTrigger(Hash(trigger));
            CrossFade(Hash(transition.To), transition.FadeSeconds);
            return;
        }
    }

    private bool ConditionsHold(AnimationTransition transition) =>
        (transition.Trigger is not { } trigger || GetFloat(Hash(trigger)) != 0f)
        && (transition.When is not var (parameter, value) || GetInteger(Hash(parameter)) == value);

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
}
