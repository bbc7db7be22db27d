using Korvel.Screens.Store;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>Opens a screen (the store, as a rule) at one of its tabs.</summary>
public class ShowElementsButton : SceneComponent
{
    public Button? button;
    public UiElementType elementType;
    public int context;

    /// <summary>While set, taps do nothing: a tutorial leads the player elsewhere.</summary>
    public bool IsTutorialMode { get; set; }

    protected override void OnStarted()
    {
        button ??= SceneObject.Get<Button>();
        button?.OnClick.AddListener(Open);
    }

    protected override void OnDestroyed() => button?.OnClick.RemoveListener(Open);

    private void Open()
    {
        if (IsTutorialMode)
            return;
        var manager = UiManager.Instance
            ?? throw new InvalidOperationException("There is no screen manager to open a screen with.");
        manager.ShowUiElement(
            elementType,
            StoreShowContext.Tab(context),
            TransitionMode.OpenOrClose,
            force: false,
            priority: 0
        );
    }
}
