using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The HUD's cards button: it opens the collection, and its mark lights while a card waits for a free slot.</summary>
public sealed class CollectorScreenButton : UIElement
{
    public Button? _button;
    public SceneObject? _emptySlotIndicator;

    private readonly CompositeDisposable _sub = [];

    /// <summary>
    /// Opens the collection, unless a cards screen is showing already; the event base opens its own cards screen, its
    /// one row of slots taking every kind of card.
    /// </summary>
    public static void Open()
    {
        var screens = UiManager.Instance;
        if (
            screens?.IsShowing(UiElementType.Collector) == true
            || screens?.IsShowing(UiElementType.EventCardsScreen) == true
        )
            return;
        if (Game.IsEventCenter())
        {
            screens?.ShowUiElement(UiElementType.EventCardsScreen, null, TransitionMode.OpenOrClose);
            return;
        }
        UiManager.Instance?.ShowUiElement(
            UiElementType.Collector,
            CardsScreen.CollectionTab,
            TransitionMode.OpenOrClose
        );
    }

    protected override void OnStarted() => _button?.OnClick.AddListener(Open);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _sub.Clear();
        if (Game.CurrentCenter?.ActiveCardsMechanic is { } mechanic)
        {
            mechanic.UnlockedDirectiveSlots.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
            mechanic.ActiveDirectiveCardsIDs.CountChanged.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
            mechanic.UnlockedCharacterSlots.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
            mechanic.ActiveCharacterCardsIDs.CountChanged.Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
        }
        Game.MessageBroker?.Receive<CardLeveledUpMessage>().Subscribe(this, static (_, s) => s.Redraw()).AddTo(_sub);
        Redraw();
    }

    protected override void OnHide(TransitionMode mode) => _sub.Clear();

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(Open);
        _sub.Dispose();
    }

    private void Redraw() =>
        _emptySlotIndicator?.SetActive(
            EmptyCardSlotIndicator.CardWaitsForSlot(CardType.Directive)
                || (!Game.IsEventCenter() && EmptyCardSlotIndicator.CardWaitsForSlot(CardType.Character))
        );
}
