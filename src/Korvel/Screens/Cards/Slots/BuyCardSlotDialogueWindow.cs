/*
 * Puts a price and a yes-or-no question in one window. The opener sets the price through
 * PriceReference and then calls ShowDialogueWindow with its two answers.
 */
using Korvel.Screens.Hud;
using Korvel.Ui.Displayables;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>Asks whether to buy a card slot for the gold shown; either answer closes it.</summary>
public sealed class BuyCardSlotDialogueWindow : UiElementsRoot
{
    public DialogueWindow? _dialogueWindow;
    public PriceReference? _priceReference;

    public override UiElementType UiElementType => UiElementType.BuyCardSlotDialogueWindow;

    public PriceReference? PriceReference => _priceReference;

    /// <summary>
    /// The answer's action runs before the window hides, so an action that throws leaves it open.
    /// </summary>
    public void ShowDialogueWindow(Action onAccept, Action onDecline) =>
        _dialogueWindow?.Show(
            () =>
            {
                onAccept();
                Hide(TransitionMode.OpenOrClose);
            },
            () =>
            {
                onDecline();
                Hide(TransitionMode.OpenOrClose);
            }
        );

    /// <summary>
    /// Nothing to do here, as the content comes through ShowDialogueWindow and not through obj.
    /// </summary>
    protected override void ShowSelf(object? obj, TransitionMode mode) { }

    protected override void HideSelf(TransitionMode mode) { }
}
