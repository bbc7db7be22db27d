using Korvel.Ui.Handlers;

namespace Korvel.Ui.Screens;

/// <summary>
/// Anything in the UI that is shown and hidden: screens, popups, panels. What happens around a show or hide is done by
/// the handlers on the element's own object, which run when it goes from hidden to shown and back.
/// </summary>
public abstract class UIElement : SceneComponent
{
    /// <summary>The screen manager switches this on for every screen it creates.</summary>
    public bool useElementHandlers;

    private bool everShowed;
    private bool isShowing;
    private Signal<Unit>? onPurge;
    private IElementShowHandler[]? showHandlers;
    private IElementHideHandler[]? hideHandlers;

    /// <summary>What the screen manager finds a showing screen by; a class that does not report it is not found so.</summary>
    public virtual UiElementType UiElementType => UiElementType.Unknown;

    public bool IsShowing => isShowing;

    /// <summary>The handlers on this object, gathered at the first show or hide and kept.</summary>
    public IElementShowHandler[] ShowHandlers => showHandlers ??= [.. GetAll<IElementShowHandler>()];

    public IElementHideHandler[] HideHandlers => hideHandlers ??= [.. GetAll<IElementHideHandler>()];

    public virtual bool CanShow(object? obj) => true;

    /// <summary>Shows the element with a context. Showing it again re-runs its own work but not its handlers.</summary>
    public void Show(object? obj, TransitionMode mode = TransitionMode.OpenOrClose)
    {
        if (!CanShow(obj))
            return;

        onPurge?.OnNext(Unit.Default);
        OnShow(obj, mode);
        if (isShowing)
            return;

        if (useElementHandlers)
        {
            foreach (var handler in ShowHandlers)
            {
                if (handler.CanHandleShow(mode))
                    Guard.Run(h => h.OnShow(this, mode), handler, handler);
            }
        }
        isShowing = true;
    }

    /// <summary>The first hide of a fresh element runs its handlers even if it never showed, which puts it in its hidden state.</summary>
    public void Hide(TransitionMode mode = TransitionMode.OpenOrClose)
    {
        onPurge?.OnNext(Unit.Default);
        if (isShowing || !everShowed)
        {
            if (useElementHandlers)
            {
                foreach (var handler in HideHandlers)
                {
                    if (handler.CanHandleHide(mode))
                        Guard.Run(h => h.OnHide(this, mode), handler, handler);
                }
            }
            everShowed = true;
            isShowing = false;
        }
        OnHide(mode);
    }

    /// <summary>Fires at every accepted show and every hide, so that what one showing subscribed to ends with it.</summary>
    public Observable<Unit> OnPurgeAsObservable() => onPurge ??= new Signal<Unit>();

    protected abstract void OnShow(object? obj, TransitionMode mode);

    protected virtual void OnHide(TransitionMode mode) { }
}
