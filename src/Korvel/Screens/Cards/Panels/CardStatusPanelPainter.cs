/*
 * Runs one of six sets of painters, chosen by the card's level and rarity. Nothing resets the sets
 * not chosen, so a graphic that only one set covers is left as it was when the next card picks
 * another.
 */
using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>Recolours a set of graphics by a card's rarity, or in the locked look while it is not owned.</summary>
public sealed class CardStatusPanelPainter : SceneComponent
{
    public GraphicsPainterComponent[] _common = [];
    public GraphicsPainterComponent[] _unusual = [];
    public GraphicsPainterComponent[] _rare = [];
    public GraphicsPainterComponent[] _epic = [];
    public GraphicsPainterComponent[] _legendary = [];
    public GraphicsPainterComponent[] _locked = [];

    private CardInfo _cardInfo;
    private GraphicsPainterComponent[] _currentPainters = [];

    public void Paint(CardInfo info)
    {
        _cardInfo = info;
        // Level is tested first, so an unowned card is painted as locked whatever its rarity. For
        // an owned card a rarity outside the five throws before any painter runs.
        _currentPainters =
            info.LevelData.Level.CurrentValue == 0
                ? _locked
                : info.Rarity switch
                {
                    Rarity.Common => _common,
                    Rarity.Uncommon => _unusual,
                    Rarity.Rare => _rare,
                    Rarity.Epic => _epic,
                    Rarity.Legendary => _legendary,
                    _ => throw new ArgumentOutOfRangeException(nameof(info), info.Rarity, "No card has this rarity."),
                };
        foreach (var painter in _currentPainters)
            painter.Paint();
    }
}
