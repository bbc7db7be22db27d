/*
 * Drives the view of one selected card and moves that card into or out of its slots. A tab index
 * goes through OnSelectedCardPanelChanged, which stores the button's card in _cardInfo, draws it
 * and then sets the buttons; subclasses decide what to subscribe to and how DeactivateCard works.
 * _cardInfo is the shared state: display, activation and focus all read it, so it must be replaced
 * before any of them runs for a new card.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// What both card manipulators share: the selected card of the picking tab shown large, with what it does, and the one
/// button that puts it into a free slot or takes it out. A character card also shows its member's stats and how full
/// his guild is.
/// </summary>
public abstract class CardManipulatorPanelBase : CardsPanel
{
    public RadioButtonsGroup? _radioButtonsGroup;
    public Button? _activateButton;
    public Button? _deactivateButton;
    public CardPanel? _cardPanel;
    public Label? _descriptionText;
    public EffectPanel? _effectPanel;
    public StatsInfoPanel? _statsInfoPanel;
    public GuildMembersCountPanel? _guildMembersCountPanel;
    public LocalizableText _guildFullText = new();
    public LocalizableText _unavailableGuildText = new();

    /// <summary>
    /// Default until the first selection, with a null LevelData that the methods below use to tell
    /// that no card is chosen.
    /// </summary>
    protected CardInfo _cardInfo;

    public CardInfo SelectedCard => _cardInfo;

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
        // Redraws only when the changed card is the one shown; a panel that has not been given a
        // card has no LevelData and is left alone.
        if (
            _cardPanel is not null
            && _cardPanel.CardInfo.ID == cardInfo.ID
            && _cardPanel.CardInfo.LevelData is not null
        )
            _cardPanel.Show(cardInfo);
    }

    public void OnSelectedCardPanelChanged(int index)
    {
        if (_radioButtonsGroup is not { Buttons.Length: > 0 })
            return;
        GrabSelectedCardInfo(index);
        DisplayCardInfo();
        SetupActivateDeactivateButtons();
    }

    public void GrabSelectedCardInfo(int index)
    {
        var button = _radioButtonsGroup!.GetButton(index);
        // A button carries either a CardPanel or a CardInfoPanel; one with neither throws here.
        _cardInfo = button.Get<CardPanel>() is { } panel ? panel.CardInfo : button.Get<CardInfoPanel>()!.CardInfo;
    }

    public void DisplayCardInfo()
    {
        _cardPanel?.Show(_cardInfo);
        if (_descriptionText is not null)
            _descriptionText.Text = _cardInfo.Description;
        if (_cardInfo.CardType != CardType.Directive)
        {
            // Any card not typed Directive must be a CharacterCard, or this cast throws. The stats
            // are computed for the card's current level.
            var card = (CharacterCard)Game.CardsController.GetCard(_cardInfo.ID);
            _statsInfoPanel?.Show(
                card.GetCharacterStatsForLevel(_cardInfo.LevelData.Level.CurrentValue),
                TransitionMode.OpenOrClose
            );
            _guildMembersCountPanel?.Show(card.AgentType);
            _effectPanel?.Hide();
            return;
        }
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        // The panel has room for one effect, so the first is shown; with two, index 0 appears and
        // the error below is logged.
        if (_cardInfo.CurrentStats.Count > 0)
            _effectPanel?.Show(_cardInfo.CurrentStats[0]);
        else
            _effectPanel?.Hide();
        _guildMembersCountPanel?.Hide();
        if (_cardInfo.CurrentStats.Count > 1)
            Log.Error("More than one stat effect on a card, but the panel can handle only one", this);
    }

    public void SetupActivateDeactivateButtons()
    {
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || _cardInfo.LevelData is null)
            return;
        var isActive = mechanic.IsCardActive(_cardInfo.ID);
        _activateButton?.SceneObject.SetActive(!isActive);
        _deactivateButton?.SceneObject.SetActive(isActive);
        if (_activateButton is null)
            return;
        // The panel's own CardType picks the slot row, not the selected card's type. A slot is
        // free while active cards are fewer than unlocked slots: 3 of 4 enables the button, 4 of 4
        // disables it. For a type matching neither branch Interactable stays as it was.
        if (CardType == CardType.Character)
            _activateButton.Interactable =
                mechanic.ActiveCharacterCardsIDs.Count < mechanic.UnlockedCharacterSlots.CurrentValue;
        else if (CardType == CardType.Directive || (CardType == CardType.Report && UsesDirectiveSlotsForReports))
            _activateButton.Interactable =
                mechanic.ActiveDirectiveCardsIDs.Count < mechanic.UnlockedDirectiveSlots.CurrentValue;
    }

    /// <summary>Whether a report card counts the directive slots, as in the event base.</summary>
    protected virtual bool UsesDirectiveSlotsForReports => false;

    public void ActivateCard()
    {
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || _cardInfo.LevelData is null)
            return;
        // The guild panel keeps its last guild and fullness after Hide, so the card's type is
        // checked first; otherwise a directive card could be refused for the guild of a character
        // shown before.
        if (Game.CardsController.GetCard(_cardInfo.ID) is CharacterCard && _guildMembersCountPanel is { } guild)
        {
            if (guild.IsFull.CurrentValue)
            {
                ShowGuildFullPopup();
                return;
            }
            if (guild.Guild is { IsModuleBuild: false })
            {
                ShowGuildUnavailablePopup();
                return;
            }
        }
        mechanic.ActivateCard(_cardInfo.ID);
        FocusCardOnANewPlace();
    }

    public abstract void DeactivateCard();

    /// <summary>Selects the card again where it now is: in the slots after it went in, in the list after it came out.</summary>
    public void FocusCardOnANewPlace()
    {
        if (_radioButtonsGroup is null)
            return;
        var buttons = _radioButtonsGroup.Buttons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var shown = buttons[i].Get<CardPanel>() is { } panel
                ? panel.CardInfo
                : buttons[i].Get<CardInfoPanel>()?.CardInfo;
            // Equality with _cardInfo decides; the first matching button is selected, and without
            // a match the selection stays as it is.
            if (shown is { } info && info.Equals(_cardInfo))
            {
                _radioButtonsGroup.SetActiveButton(i);
                return;
            }
        }
    }

    public void ShowGuildFullPopup() => ShowPopup(_guildFullText);

    public void ShowGuildUnavailablePopup() => ShowPopup(_unavailableGuildText);

    protected override void OnCreated()
    {
        _activateButton?.OnClick.AddListener(ActivateCard);
        _deactivateButton?.OnClick.AddListener(DeactivateCard);
    }

    /// <summary>
    /// Overrides must call this, or the listeners stay on the buttons.
    /// </summary>
    protected override void OnDestroyed()
    {
        _activateButton?.OnClick.RemoveListener(ActivateCard);
        _deactivateButton?.OnClick.RemoveListener(DeactivateCard);
    }

    private static void ShowPopup(LocalizableText text) =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.PopupScreen,
            null,
            TransitionMode.OpenOrClose,
            callback: element =>
            {
                // ShowUiElement hands its callback a general element, so content and buttons are
                // set only if it really is a PopupScreen.
                if (element is not PopupScreen popup)
                    return;
                popup.ShowContent(
                    new PopupScreenContent(
                        text.Localize(),
                        null,
                        new PopupSettings(PopupSettings.OpacityLevel.Light, PopupSettings.Position.Middle, 0, 0)
                    )
                );
                popup.HideCloseButton();
                popup.HideNextButton();
                popup.HidePreviousButton();
                popup.ActivateHideCatcher();
            }
        );
}
