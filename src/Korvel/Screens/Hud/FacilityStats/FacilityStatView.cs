using Korvel.Agents.Stats;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>One stat of a facility: its icon, its value and, when the next tier changes it, the change.</summary>
public sealed class FacilityStatView : UIElement<StatInfo>
{
    public Image? statIcon;
    public Label? currentStatValue;
    public Label? nextStatValue;
    public SceneObject? nextStatPanel;

    protected override void OnShow(StatInfo info)
    {
        if (statIcon is not null)
            statIcon.Sprite = UiHelper.StatIcon(info.stat);
        if (currentStatValue is not null)
            currentStatValue.Text = UiHelper.Format(info.stat, info.current);
        if (info.hasDelta && nextStatValue is not null)
            nextStatValue.Text = UiHelper.DeltaFormat(info.stat, info.delta);
        nextStatPanel?.SetActive(info.hasDelta);
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
