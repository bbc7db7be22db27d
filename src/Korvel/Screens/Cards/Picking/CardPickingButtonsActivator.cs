/*
 * Keeps the two picking buttons and their free-slot marks current between Show and Hide. Show
 * starts the marks and listens for level-ups, each of which counts the owned cards again; Hide
 * ends both.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Cards;

/// <summary>The two picking tabs can be chosen only while the player owns a card of their kind; each marks a free slot.</summary>
public sealed class CardPickingButtonsActivator : SceneComponent
{
    public Button? _directivePickingButton;
    public Button? _characterPickingButton;
    public EmptyCardSlotIndicator? _emptyDirectiveSlotIndicator;
    public EmptyCardSlotIndicator? _emptyCharacterSlotIndicator;

    private IDisposable? _sub;

    public void Show()
    {
        _emptyCharacterSlotIndicator?.Show(CardType.Character);
        _emptyDirectiveSlotIndicator?.Show(CardType.Directive);
        // Dropping the former subscription keeps a repeated Show from leaving two behind.
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<CardLeveledUpMessage>()
            .Subscribe(this, static (_, self) => self.UpdateButtonsInteractability());
        // Messages only tell of later level-ups, so the present state is set here.
        UpdateButtonsInteractability();
    }

    public void Hide()
    {
        _emptyCharacterSlotIndicator?.Hide();
        _emptyDirectiveSlotIndicator?.Hide();
        _sub?.Dispose();
        _sub = null;
    }

    public void UpdateButtonsInteractability()
    {
        if (_characterPickingButton is not null)
            _characterPickingButton.Interactable = Game.CardsController.CountOwnedCharacterCards() > 0;
        if (_directivePickingButton is not null)
            _directivePickingButton.Interactable = Game.CardsController.CountOwnedDirectiveCards() > 0;
    }

    /// <summary>
    /// Covers a component destroyed without Hide.
    /// </summary>
    protected override void OnDestroyed() => _sub?.Dispose();
}
