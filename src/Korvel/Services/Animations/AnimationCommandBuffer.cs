using System.Runtime.InteropServices;
using Korvel.Core.Singletons;

namespace Korvel.Services.Animations;

/// <summary>
/// Collects the frame's requests to change animator states and gives each animator only the last of them, in
/// the order in which the animators were first asked. A request after the buffer has run waits for the next frame.
/// </summary>
public sealed class AnimationCommandBuffer : SingletonBehaviour<AnimationCommandBuffer>
{
    /// <summary>
    /// Room for the requests of a crowd that changes states at once, as an attack's does, made up front: lists that
    /// grew through their sizes in the middle of a fight would make a kilobytes-long array at each step.
    /// </summary>
    private const int Room = 2048;

    private List<AnimInfo> _infos = new(Room);

    // A state that is entered may ask for another change; that one waits for the next frame, in the other list.
    private List<AnimInfo> _running = new(Room);

    // Where each body's request of the frame stands in the waiting list, so that a later one finds it at once: a crowd
    // changing states together would otherwise search the list for every request. Cleared as the list is taken to run.
    private readonly Dictionary<AnimationDriver, int> _slots = new(Room);

    /// <summary>How many earlier requests the requests so far have been compared with.</summary>
    public long RequestsCompared { get; private set; }

    /// <summary>A negative fade cuts to the state; 0 or more cross-fades over that many seconds.</summary>
    public void PlayState(AnimationDriver? animator, int stateHash, bool randomizeAnimationTime, float fadeTime)
    {
        if (animator is null || animator.IsDestroyed)
            return;

        if (_slots.TryGetValue(animator, out var slot))
        {
            RequestsCompared++;
            ref var info = ref CollectionsMarshal.AsSpan(_infos)[slot];
            (info.stateHash, info.randomizeNormalizedTime, info.fadeTime) = (
                stateHash,
                randomizeAnimationTime,
                fadeTime
            );
            return;
        }
        _slots.Add(animator, _infos.Count);
        _infos.Add(new AnimInfo(animator, stateHash, randomizeAnimationTime, fadeTime));
    }

    protected override void OnUpdate()
    {
        (_running, _infos) = (_infos, _running);
        _slots.Clear();
        try
        {
            foreach (var info in _running)
            {
                if (info.animator.IsDestroyed)
                    continue;

                var start = info.randomizeNormalizedTime ? Rng.Value : 0f;
                if (info.fadeTime < 0)
                    info.animator.Play(info.stateHash, start);
                else
                    info.animator.CrossFade(info.stateHash, info.fadeTime, start);
            }
        }
        finally
        {
            _running.Clear();
        }
    }

    /// <summary>Kept by value in the buffer's lists, so that a request allocates nothing.</summary>
    public struct AnimInfo(AnimationDriver animator, int stateHash, bool randomizeNormalizedTime, float fadeTime)
    {
        public readonly AnimationDriver animator = animator;
        public int stateHash = stateHash;
        public bool randomizeNormalizedTime = randomizeNormalizedTime;
        public float fadeTime = fadeTime;
    }
}
