/*
 * Runs at most one transition for each show or hide, and interrupts those that do not fit. OnShow
 * and OnHide both go through Run, with the two arrays swapped. Subclasses supply the arrays and
 * the context that is passed to each Play and Interrupt.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Picks its transitions as <see cref="TransitionsShowHideHandler"/> does, and hands each a context.</summary>
public abstract class GenericTransitionsShowHideHandler<T> : SceneComponent, IElementShowHandler, IElementHideHandler
{
    protected abstract ITransition<T>[] ShowHandlers { get; }

    protected abstract ITransition<T>[] HideHandlers { get; }

    protected abstract T Context { get; }

    public bool CanHandleShow(TransitionMode transitionMode) => AnyHandles(ShowHandlers, transitionMode);

    public void OnShow(UIElement element, TransitionMode transitionMode) =>
        Run(ShowHandlers, HideHandlers, transitionMode);

    public bool CanHandleHide(TransitionMode transitionMode) => AnyHandles(HideHandlers, transitionMode);

    public void OnHide(UIElement element, TransitionMode transitionMode) =>
        Run(HideHandlers, ShowHandlers, transitionMode);

    private static bool AnyHandles(ITransition<T>[] transitions, TransitionMode mode)
    {
        foreach (var transition in transitions)
        {
            if (transition.CanHandle(mode))
                return true;
        }
        return false;
    }

    private void Run(ITransition<T>[] playing, ITransition<T>[] other, TransitionMode mode)
    {
        // Read once, so all calls of one run get the same context.
        var context = Context;
        // The opposite direction is interrupted before anything plays, so the two do not compete
        // over the context.
        foreach (var transition in other)
            transition.Interrupt(context);

        // The last match wins: if entries 0 and 2 of three can handle the mode, 1 is interrupted,
        // 2 plays, and 0 gets neither call. With no match, nothing plays.
        ITransition<T>? candidate = null;
        foreach (var transition in playing)
        {
            if (transition.CanHandle(mode))
                candidate = transition;
            else
                transition.Interrupt(context);
        }
        candidate?.Play(context);
    }
}
