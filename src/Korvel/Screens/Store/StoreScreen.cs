using Korvel.Core.Messaging;
using Korvel.Economy.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;
using Korvel.Ui.Scrolls;

namespace Korvel.Screens.Store;

/// <summary>
/// The store: its strips of offers, officers, chests, gold and time boosts in one scrolling column. Each opening takes
/// a fresh content from the store controller and glides to the tab or the goods it was opened for.
/// </summary>
public sealed class StoreScreen
    : UiElementsRoot,
        IChildClickHandler<Requester<StoreContent>>,
        IChildClickHandler<BuyButton>,
        IChildClickHandler<InfoButton>
{
    /// <summary>Frames the glide waits, so that the strips have laid themselves out first.</summary>
    private const int ScrollDelayFrames = 6;

    /// <summary>The very first visit glides this much slower down to the chests.</summary>
    private const float FirstOpeningBoost = 2.5f;

    public UIElement? comboOfferCategory;
    public UIElement? managerCategory;
    public UIElement? chestsCategory;
    public UIElement? hardCurrencyPacksCategory;
    public UIElement? timeBoostCategory;
    public ScrollToElementProcessor? scrollToElementProcessor;
    public RadioButtonsGroup? radioButtonsGroup;

    private readonly ReactiveProperty<StoreContent?> _storeContent = new(new StoreContent([]));

    public override UiElementType UiElementType => UiElementType.Store;

    /// <summary>What the store shows now; a new content at each opening.</summary>
    public ReadOnlyReactiveProperty<StoreContent?> Content => _storeContent;

    private IEnumerable<UIElement> Categories =>
        new[] { managerCategory, comboOfferCategory, chestsCategory, hardCurrencyPacksCategory, timeBoostCategory }
            .Where(static category => category is not null)
            .Select(static category => category!);

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        if (Game.StoreController is { } store)
            _storeContent.Value = store.GetStoreContent();
        foreach (var category in Categories)
            category.Show(null, TransitionMode.OpenOrClose);
        ScrollToNeedPart(obj as StoreShowContext ?? StoreShowContext.Default());
    }

    protected override void HideSelf(TransitionMode mode)
    {
        foreach (var category in Categories)
            category.Hide(TransitionMode.OpenOrClose);
        scrollToElementProcessor?.KillTween();
        if (scrollToElementProcessor is { _headers.Count: > 0 })
            scrollToElementProcessor.SelectElement(0);
    }

    /// <summary>
    /// The first visit that asks for the top goes to the chests instead, slowly, and counts as the first visit;
    /// a first visit that asks for anything else leaves that for later. The glide itself waits a few frames.
    /// </summary>
    public void ScrollToNeedPart(StoreShowContext context)
    {
        if (Game.StoreController is { IsNotOpenYet: true } store && context is { TabMode: true, StoreTab: 0 })
        {
            context = StoreShowContext.Tab(2);
            if (scrollToElementProcessor is not null)
                scrollToElementProcessor.BoostDuration *= FirstOpeningBoost;
            store.OnStoreOpened();
        }
        FrameStreams
            .AfterFrames(ScrollDelayFrames)
            .UntilPurge(this)
            .Subscribe((this, context), static (_, state) =>
                state.Item1.scrollToElementProcessor?.ScrollToElement(state.context)
            );
    }

    public void OnChildClick(Requester<StoreContent> child) => child.EstablishBinding(_storeContent);

    public void OnChildClick(BuyButton child)
    {
        if (child.StringID is { } id)
            Game.StoreController?.InitiatePurchase(id.Content);
    }

    public void OnChildClick(InfoButton child)
    {
        if (child.StringID is not { } id || _storeContent.Value is not { } content)
            return;
        var element = content.GetElement(id);
        UiManager.Instance?.ShowUiElement(
            UiElementType.StoreElementInfoPopup,
            element,
            TransitionMode.OpenOrClose,
            force: true
        );
    }

    protected override void OnDestroyed() => _storeContent.Dispose();
}
