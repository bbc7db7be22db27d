namespace Korvel.Engine.Animations;

/// <summary>The states and parameters that a kind of body has. The first state plays until another is asked for.</summary>
public sealed class AnimationController : AuthoredAsset
{
    public List<AnimationState> States = [];
    public List<AnimationParameter> Parameters = [];

    private Dictionary<int, AnimationState>? _statesByHash;

    private bool _clipsBaked;

    public AnimationState? FindState(int hash) =>
        (_statesByHash ??= States.ToDictionary(state => state.Hash)).GetValueOrDefault(hash);

    /// <summary>
    /// Samples every state's clip when a body first plays one, so that a clip first played later, in the middle of a
    /// fight, makes no garbage then. A controller made once for the whole process may have it done on another thread
    /// beforehand; a body that plays meanwhile samples, or waits for, only the clip it plays.
    /// </summary>
    public void BakeClips()
    {
        if (_clipsBaked)
            return;
        _clipsBaked = true;
        foreach (var state in States)
            _ = state.Clip?.Baked;
    }
}

/// <summary>A float, an integer or a trigger, which is 1 from being set until a transition uses it.</summary>
public sealed record AnimationParameter(string Name, float Default = 0f)
{
    public int Hash { get; } = AnimationDriver.Hash(Name);
}

/// <summary>A clip under the name that the game plays it by. Without a clip the body stands as it was built.</summary>
public sealed class AnimationState(string name, AnimationClip? clip = null)
{
    public string Name => name;
    public int Hash { get; } = AnimationDriver.Hash(name);
    public AnimationClip? Clip => clip;
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, such as the pace of a walk.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        init => (_speedParameter, SpeedParameterHash) = (value, value is null ? 0 : AnimationDriver.Hash(value));
    }

    internal int SpeedParameterHash { get; private init; }

    private readonly string? _speedParameter;

    /// <summary>Ways out that the state takes by itself; the first whose conditions all hold wins.</summary>
    public AnimationTransition[] Transitions { get; init; } = [];
    public AnimationStateBehaviour[] Behaviours { get; init; } = [];
}

/// <summary>A cross-fade to the state named <paramref name="To"/>, taken when every condition given holds.</summary>
/// <remarks>The names' hashes are worked out as the names are set: the transitions are checked every frame.</remarks>
public sealed record AnimationTransition(string To, float FadeSeconds = 0.2f)
{
    private readonly string _to = To;
    private readonly string? _trigger;
    private readonly (string Parameter, int Value)? _when;

    public string To
    {
        get => _to;
        init => (_to, ToHash) = (value, AnimationDriver.Hash(value));
    }

    /// <summary>The normalised time that the state must have reached; 1 is the end of the first pass.</summary>
    public float ExitTime { get; init; }

    /// <summary>A trigger that must be set. Taking the transition clears it.</summary>
    public string? Trigger
    {
        get => _trigger;
        init => (_trigger, TriggerHash) = (value, value is null ? 0 : AnimationDriver.Hash(value));
    }

    /// <summary>An integer parameter and the value it must have.</summary>
    public (string Parameter, int Value)? When
    {
        get => _when;
        init => (_when, WhenHash) = (value, value is { } when ? AnimationDriver.Hash(when.Parameter) : 0);
    }

    internal int ToHash { get; private init; } = AnimationDriver.Hash(To);
    internal int TriggerHash { get; private init; }
    internal int WhenHash { get; private init; }
}

/// <summary>Logic attached to a state. One instance serves every body, so it keeps nothing about any.</summary>
public abstract class AnimationStateBehaviour
{
    public abstract void OnStateEnter(AnimationDriver driver);
}
