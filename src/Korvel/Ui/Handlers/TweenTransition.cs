using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>
/// A transition that plays one tween, built on first use and kept: every play puts the target at its start value and
/// restarts the same tween, delay included.
/// </summary>
public abstract class TweenTransition : ITransition
{
    public TransitionInfo info = new();

    private Tween? _tween;

    protected Tween Tween => _tween ??= BrandNewTween;

    protected Tween BrandNewTween
    {
        get
        {
            var tween = BaseTween().WithEase(info.ease).Kept().Paused();
            return info.delay > 0 ? tween.WithDelay(info.delay) : tween;
        }
    }

    /// <summary>Whether the tween has been built yet.</summary>
    protected bool HasTween => _tween is not null;

    public abstract void Play();

    public void Interrupt()
    {
        if (_tween is { IsPlaying: true })
            _tween.Pause();
    }

    public bool CanHandle(TransitionMode transitionMode) => (transitionMode & info.mode) != 0;

    protected abstract Tween BaseTween();
}
