using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The selected card of the picking tab, large, with what it does and one button: into a free slot, or out of its
/// slot. A character card also shows its member's stats and how full his guild is.
/// </summary>
public sealed class CardManipulatorPanel : CardsPanel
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

    private CardInfo _cardInfo;
    private IDisposable? _sub;
    private IDisposable? _slotsSub;
    private IDisposable? _guildFullSub;
    private IDisposable? _cardUpdateSub;

    public CardInfo SelectedCard => _cardInfo;

    public override void Show()
    {
        EndSubscriptions();
        _sub = _radioButtonsGroup?.SelectedTab.Subscribe(this, static (i, p) => p.OnSelectedCardPanelChanged(i));
        _cardUpdateSub = Game
            .MessageBroker?.Receive<CardLeveledUpMessage>()
            .Subscribe(this, static (m, p) => p.OnSelectedCardUpdated(m));
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic)
            return;
        var isFull = _guildMembersCountPanel?.IsFull;
        if (Game.IsEventCenter())
        {
            _slotsSub = mechanic.UnlockedDirectiveSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
            _guildFullSub = isFull?.Subscribe(this, static (_, p) => p.SetupActivateDeactivateButtons());
        }
        else if (CardType == CardType.Character)
        {
            _slotsSub = mechanic.UnlockedCharacterSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
            _guildFullSub = isFull?.Subscribe(this, static (_, p) => p.SetupActivateDeactivateButtons());
        }
        else if (CardType == CardType.Directive)
        {
            _slotsSub = mechanic.UnlockedDirectiveSlots.Subscribe(this, static (_, p) =>
                p.SetupActivateDeactivateButtons()
            );
        }
    }

    public override void Hide()
    {
        EndSubscriptions();
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        _guildMembersCountPanel?.Hide();
    }

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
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
        _cardInfo = button.Get<CardPanel>() is { } panel ? panel.CardInfo : button.Get<CardInfoPanel>()!.CardInfo;
    }

    public void DisplayCardInfo()
    {
        _cardPanel?.Show(_cardInfo);
        if (_descriptionText is not null)
            _descriptionText.Text = _cardInfo.Description;
        if (_cardInfo.CardType != CardType.Directive)
        {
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
        if (_cardInfo.CurrentStats.Count > 0)
            _effectPanel?.Show(_cardInfo.CurrentStats[0]);
        else
            _effectPanel?.Hide();
        _guildMembersCountPanel?.Hide();
        if (_cardInfo.CurrentStats.Count > 1)
            Log.Error("More than one stat effect on a card, but the panel can handle only one", this);
    }

    public void OnSelectedCardUpdated(CardLeveledUpMessage message)
    {
        if (_cardPanel is null || message.ID != _cardPanel.CardInfo.ID)
            return;
        _cardInfo = Game.CardsController.GetCard(message.ID).ToCardInfo();
        DisplayCardInfo();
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
        if (CardType == CardType.Character)
            _activateButton.Interactable =
                mechanic.ActiveCharacterCardsIDs.Count < mechanic.UnlockedCharacterSlots.CurrentValue;
        else if (CardType == CardType.Directive)
            _activateButton.Interactable =
                mechanic.ActiveDirectiveCardsIDs.Count < mechanic.UnlockedDirectiveSlots.CurrentValue;
    }

    public void ActivateCard()
    {
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || _cardInfo.LevelData is null)
            return;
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

    public void DeactivateCard()
    {
        if (Game.CurrentCenter?.ActiveCardsMechanic is not { } mechanic || _cardInfo.LevelData is null)
            return;
        mechanic.DeactivateCard(_cardInfo.ID);
        FocusCardOnANewPlace();
    }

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

    protected override void OnDestroyed()
    {
        _activateButton?.OnClick.RemoveListener(ActivateCard);
        _deactivateButton?.OnClick.RemoveListener(DeactivateCard);
        EndSubscriptions();
    }

    private static void ShowPopup(LocalizableText text) =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.PopupScreen,
            null,
            TransitionMode.OpenOrClose,
            callback: element =>
            {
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

    private void EndSubscriptions()
    {
        _sub?.Dispose();
        _slotsSub?.Dispose();
        _guildFullSub?.Dispose();
        _cardUpdateSub?.Dispose();
        (_sub, _slotsSub, _guildFullSub, _cardUpdateSub) = (null, null, null, null);
    }
}
