using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>
/// Plays one transition of a list per show or hide: it pauses the other direction's transitions and this direction's
/// non-matching ones, then plays the last one that matches the mode.
/// </summary>
public abstract class TransitionsShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    protected abstract ITransition[] ShowHandlers { get; }

    protected abstract ITransition[] HideHandlers { get; }

    public bool CanHandleShow(TransitionMode transitionMode) => AnyHandles(ShowHandlers, transitionMode);

    public void OnShow(UIElement element, TransitionMode transitionMode) =>
        Run(ShowHandlers, HideHandlers, transitionMode);

    public bool CanHandleHide(TransitionMode transitionMode) => AnyHandles(HideHandlers, transitionMode);

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        Run(HideHandlers, ShowHandlers, transitionMode);

    internal static bool AnyHandles(ITransition[] transitions, TransitionMode mode)
    {
        foreach (var transition in transitions)
        {
            if (transition.CanHandle(mode))
                return true;
        }
        return false;
    }

    internal static void Run(ITransition[] playing, ITransition[] other, TransitionMode mode)
    {
        foreach (var transition in other)
            transition.Interrupt();

        ITransition? candidate = null;
        foreach (var transition in playing)
        {
            if (transition.CanHandle(mode))
                candidate = transition;
            else
                transition.Interrupt();
        }
        candidate?.Play();
    }
}
