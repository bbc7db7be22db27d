/*
 * While enabled, turns a threshold click into an upward OnChildClick call that carries the context
 * object instead of the dispatcher.
 */
using Korvel.Core.Clicks;
using Korvel.Core.Messaging;
using Korvel.Ui.Handlers;

namespace Korvel.Shell.Input;

/// <summary>Like <see cref="ClickWithinThresholdDispatcher"/>, but tells the handlers which object the tap stands for.</summary>
public sealed class ClickWithinContextDispatcher : SceneComponent, IClickDispatcher
{
    public ObservablePointerClickWithinThresholdTrigger? clickTrigger;
    public SceneObject? context;

    private IDisposable? _sub;

    /// <summary>
    /// Clicks are taken from this component itself when no clickTrigger is assigned.
    /// </summary>
    protected override void OnEnabled() =>
        _sub = (clickTrigger ?? (SceneComponent)this)
            .OnClickWithinThresholdAsObservable()
            .Subscribe(this, static (_, self) => self.Dispatch());

    protected override void OnDisabled()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Dispatch()
    {
        // Without a context the tap is dropped and no handler is called.
        if (context is not { } target)
            return;

        // The walk starts from this object, not from the context, and leaves out handlers on the
        // object itself.
        Engine.Scenes.Dispatch.Upward<IChildClickHandler<SceneObject>>(
            SceneObject,
            handler => handler.OnChildClick(target),
            includeSender: false
        );
    }
}
