using Korvel.Core.Clicks;
using Korvel.Core.Messaging;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>Opens a screen when a thing in the world is tapped, as a notice board opens its list.</summary>
public class GenericInputHandler : SceneComponent
{
    public ObservablePointerClickWithinThresholdTrigger? clickTrigger;
    public UiElementType elementType;

    private IDisposable? _sub;

    protected override void OnStarted() =>
        _sub = clickTrigger
            .OnClickWithinThresholdAsObservable()
            .Subscribe(this, static (_, self) =>
                (
                    UiManager.Instance
                    ?? throw new InvalidOperationException("There is no screen manager to open a screen.")
                ).ShowUiElement(self.elementType, null, TransitionMode.OpenOrClose)
            );

    protected override void OnDestroyed() => _sub?.Dispose();
}
