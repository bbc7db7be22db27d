/*
 * Spawns one copied StatPanel per changed stat from a template when shown, and destroys the copies
 * when hidden. _panels owns the live copies between the two, so a line added by OnShow must be in
 * that list for OnHide to remove it.
 */
using System.Globalization;
using Korvel.Economy.Cards;
using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>What a card member's next level adds: a signed line for each stat that changes, none for the others.</summary>
public sealed class DeltaStatsInfoPanel : UIElement<CharacterStats>
{
    public StatPanel? statPanelInstance;
    public RectTransform? statGroupParent;
    public Color positiveColor = Color.White;

    private readonly List<StatPanel> _panels = [];

    public IReadOnlyList<StatPanel> Panels => _panels;

    protected override void OnShow(CharacterStats stats)
    {
        SceneObject.SetActive(true);
        if (statPanelInstance is null || statGroupParent is null)
            return;
        foreach (var (stat, value) in stats)
        {
            // Differences of zero, or within float.Epsilon of it, get no line.
            if (MathF.Abs(value) <= float.Epsilon)
                continue;
            var rounded = MathF.Round(MathF.Abs(value), 3, MidpointRounding.AwayFromZero);
            // The sign is added by hand because rounding works on the absolute value: -1.25
            // becomes "-" plus "1.25", with the decimal mark of the current culture.
            var text = (value > 0 ? "+" : "-") + rounded.ToString(CultureInfo.CurrentCulture);
            var line = Cloner.Instantiate(statPanelInstance, statGroupParent.Transform);
            line.SceneObject.SetActive(true);
            line.Show(stat, text);
            line.SetTextColor(positiveColor);
            _panels.Add(line);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        foreach (var panel in _panels)
            panel.SceneObject.Destroy();
        _panels.Clear();
    }
}
