using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>
/// A button that opens the store at a tab or at one of its goods; not over itself, nor during a tutorial, while which
/// it stays dim rather than take taps that do nothing.
/// </summary>
public sealed class ShowStoreButton : SceneComponent
{
    public Button? button;
    public bool elementMode;
    public int storeTab;
    public string elementId = "";
    public bool force;

    protected override void OnStarted() => (button ?? Get<Button>())?.OnClick.AddListener(OnClick);

    protected override void OnDestroyed() => (button ?? Get<Button>())?.OnClick.RemoveListener(OnClick);

    protected override void OnUpdate()
    {
        var usable = Game.Tutorial?.IsAnyScenarioActive() != true;
        if ((button ?? Get<Button>()) is { } shown && shown.Interactable != usable)
            shown.Interactable = usable;
    }

    public void OnClick()
    {
        if (Game.Tutorial?.IsAnyScenarioActive() == true || UiManager.Instance?.IsShowing(UiElementType.Store) == true)
            return;
        Open(elementMode ? StoreShowContext.Element(elementId) : StoreShowContext.Tab(storeTab), force);
    }

    /// <summary>The one way into the store.</summary>
    public static void Open(StoreShowContext context, bool force = false) =>
        UiManager.Instance?.ShowUiElement(UiElementType.Store, context, TransitionMode.OpenOrClose, force);
}
