/*
 * Switches one area between two views, picked by the Show overload: an effect list or a member's
 * stats. Each overload puts the other view away before filling its own, and Hide closes the area
 * and the stats panel.
 */
using Korvel.Economy.Cards;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>What a card does: a list of effects for a directive card, or a member's stats for a character card.</summary>
public sealed class StatsPanel : SceneComponent
{
    public EffectPanelListCreator? _listCreator;
    public UIElement? _statsInfoPanel;

    public void Show(List<EffectInfo> stats)
    {
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        SceneObject.SetActive(true);
        if (_listCreator is null)
            return;
        _listCreator.SceneObject.SetActive(true);
        // The list must be sized before Panels is read, since the loop indexes one panel per
        // effect; three effects need panels 0 to 2.
        _listCreator.SetListCount(stats.Count);
        var panels = _listCreator.Panels;
        for (var i = 0; i < stats.Count; i++)
            panels[i].Show(stats[i]);
    }

    public void Show(CharacterStats characterStats)
    {
        // Hidden first even though it is shown again below, so the previous member's stats are
        // closed before the new ones open.
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
        SceneObject.SetActive(true);
        _listCreator?.SceneObject.SetActive(false);
        _statsInfoPanel?.Show(characterStats, TransitionMode.OpenOrClose);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        _statsInfoPanel?.Hide(TransitionMode.OpenOrClose);
    }
}
