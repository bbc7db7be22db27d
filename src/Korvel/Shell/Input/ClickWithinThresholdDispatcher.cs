using Korvel.Core.Clicks;
using Korvel.Core.Messaging;
using Korvel.Ui.Handlers;

namespace Korvel.Shell.Input;

/// <summary>
/// Sends each short tap on its object to the nearest ancestor that handles taps of dispatchers. A press that moved
/// farther is a pan of the camera, not a tap.
/// </summary>
public sealed class ClickWithinThresholdDispatcher : SceneComponent, IClickDispatcher
{
    public ObservablePointerClickWithinThresholdTrigger? clickTrigger;

    private IDisposable? _sub;

    protected override void OnEnabled() =>
        _sub = (clickTrigger ?? (SceneComponent)this)
            .OnClickWithinThresholdAsObservable()
            .Subscribe(this, static (_, self) => self.Dispatch());

    protected override void OnDisabled()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Dispatch() =>
        Engine.Scenes.Dispatch.Upward<IChildClickHandler<IClickDispatcher>>(
            SceneObject,
            handler => handler.OnChildClick(this),
            includeSender: false
        );
}
