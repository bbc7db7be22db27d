/*
 * Reads the stat's current value as seconds and writes it as a localized span without fractions,
 * so 90 stands for one and a half minutes; the stat's delta is not drawn.
 */
using Korvel.Agents.Stats;
using Korvel.Services.Texts;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>A facility's time, as a span rather than a number.</summary>
public sealed class FacilityTimeStatView : UIElement<StatInfo>
{
    public Image? timeIcon;
    public Label? timeOutput;

    protected override void OnShow(StatInfo info)
    {
        if (timeIcon is not null)
            timeIcon.Sprite = UiHelper.StatIcon(info.stat);
        if (timeOutput is not null)
            timeOutput.Text = TimeSpan.FromSeconds(info.current).Localized(fractionSeconds: false);
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
