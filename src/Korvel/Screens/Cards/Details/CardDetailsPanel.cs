/*
 * Fills the text and stats sub-panels for one card. OnShow hides them all, shows level and
 * description, then branches on the card held by the controller: character cards give their stats
 * per level, other cards bring ready lists in CardInfo. Both branches end in SetupNextLevel, which
 * picks between the next level's gain and the no-upgrade text.
 */
using System.Globalization;
using Korvel.Economy.Cards;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>A card's level, description, what it does now and what its next level adds, or that it is at its best.</summary>
public sealed class CardDetailsPanel : UIElement<CardInfo>
{
    public TextPanel? _lockedPanel;
    public TextPanel? _cardLevel;
    public TextPanel? _cardDescription;
    public TextPanel? noUpgradeCard;
    public StatsPanel? _currentStats;
    public StatsPanel? _statsOnNextLevel;
    public bool showNextLevelPanel = true;
    public bool showMaxLevelPanel = true;
    public LocalizableText noUpgradeLocalizable = new();

    protected override void OnShow(CardInfo info)
    {
        // Everything starts hidden because the later steps show only what applies; a part shown
        // for a previous card would otherwise stay.
        _lockedPanel?.Hide();
        _cardLevel?.Hide();
        _cardDescription?.Hide();
        _currentStats?.Hide();
        _statsOnNextLevel?.Hide();
        noUpgradeCard?.Hide();

        var level = info.LevelData.Level.CurrentValue;
        _cardLevel?.Show(level.ToString(CultureInfo.InvariantCulture));
        _cardDescription?.Show(info.Description);
        if (Game.CardsController.GetCard(info.ID) is CharacterCard character)
            SetupCharacter(info, character, level);
        else
            SetupEffects(info);
    }

    private void SetupCharacter(CardInfo info, CharacterCard card, int level)
    {
        _currentStats?.Show(card.GetCharacterStatsForLevel(level));
        // At level 4 this shows the gain from 4 to 5. It is passed as a callback so that level + 1
        // is not asked for at max level.
        SetupNextLevel(info, () => _statsOnNextLevel?.Show(card.GetDeltaStatsBetweenLevels(level, level + 1)));
    }

    private void SetupEffects(CardInfo info)
    {
        if (info.CurrentStats.Count == 0)
            _currentStats?.Hide();
        else
            _currentStats?.Show(info.CurrentStats);
        SetupNextLevel(info, () => _statsOnNextLevel?.Show(info.NextLevelStats));
    }

    private void SetupNextLevel(CardInfo info, Action showNext)
    {
        if (!showNextLevelPanel && !showMaxLevelPanel)
            return;
        // A card at max level gets only the no-upgrade text, and nothing if showMaxLevelPanel is
        // off; below max, showNextLevelPanel decides in the same way.
        var atMax = info.LevelData.IsMaxLevel;
        if (!atMax && showNextLevelPanel)
        {
            noUpgradeCard?.Hide();
            showNext();
        }
        else if (atMax && showMaxLevelPanel)
        {
            _statsOnNextLevel?.Hide();
            noUpgradeCard?.Show(noUpgradeLocalizable.Localize());
        }
    }
}
