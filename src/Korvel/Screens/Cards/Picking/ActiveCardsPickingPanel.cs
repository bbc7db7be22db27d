using Korvel.Services.Localizations;
using Korvel.Ui.Colors;
using Korvel.Ui.Radios;

namespace Korvel.Screens.Cards;

/// <summary>
/// The picking tab: the slots of one kind of card, the owned cards of that kind not in a slot, and the panel that puts
/// the selected one in or takes it out. One card is selected among the slots and the list together.
/// </summary>
public sealed class ActiveCardsPickingPanel : CardsPanel
{
    public CardsPanel[] _cardsPanels = [];
    public RadioButtonsGroup? _sharedRadioButtonsGroup;
    public Label? _title;
    public Label? _activeTitle;
    public LocalizableText _directiveTitle = new();
    public LocalizableText _characterTitle = new();
    public LocalizableText _activeDirectiveTitle = new();
    public LocalizableText _activeCharacterTitle = new();
    public ColoredStatePanel? titleIcon;
    public ColoredStatePanel? edgePanel;
    public GradientSimpleSwitcher? gradientSwitcher;
    public GradientSimpleSwitcher? gndGradientSwitcher;

    public override void Show()
    {
        SceneObject.SetActive(true);
        foreach (var panel in _cardsPanels)
            panel.Show();
        _sharedRadioButtonsGroup?.SetActiveButton(0);
    }

    public override void Hide()
    {
        SceneObject.SetActive(false);
        foreach (var panel in _cardsPanels)
            panel.Hide();
    }

    public override void SetCardType(CardType cardType)
    {
        base.SetCardType(cardType);
        if (cardType != CardType.Report)
        {
            var character = cardType == CardType.Character;
            titleIcon?.OnUpdate(character);
            gradientSwitcher?.SetBetweenTwo(character);
            edgePanel?.OnUpdate(character);
            gndGradientSwitcher?.SetBetweenTwo(character);
            if (_title is not null)
                _title.Text = (character ? _characterTitle : _directiveTitle).Localize();
            if (_activeTitle is not null)
                _activeTitle.Text = (character ? _activeCharacterTitle : _activeDirectiveTitle).Localize();
        }
        foreach (var panel in _cardsPanels)
            panel.SetCardType(cardType);
    }

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
        foreach (var panel in _cardsPanels)
            panel.OnCardInfoChanged(cardInfo);
    }
}
