/*
 * Puts an authored tween behind the transition interface: Play restarts what GetTween returns,
 * Interrupt is passed to the constructor itself, and CanHandle matches when the requested mode
 * shares at least one bit with the mask.
 */
using Korvel.Ui.Screens;
using Korvel.Ui.Tweens;

namespace Korvel.Ui.Handlers;

/// <summary>Plays an authored sequence from its start.</summary>
public sealed class TweenConstructorTransition : ITransition
{
    public TransitionMode mode = TransitionMode.Any;
    public TweenConstructor tweenConstructor = new();

    public string Title =>
        string.IsNullOrEmpty(tweenConstructor.tweenName) ? "Без названия" : tweenConstructor.tweenName;

    public void Play() => tweenConstructor.GetTween().Restart();

    public void Interrupt() => tweenConstructor.Interrupt();

    public bool CanHandle(TransitionMode transitionMode) => (transitionMode & mode) != 0;
}
