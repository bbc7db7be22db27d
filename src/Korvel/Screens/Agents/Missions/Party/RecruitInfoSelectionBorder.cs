/*
 * Dresses the frame for one stat and value handed over by RecruitInfoPanel when its recruit is
 * picked, and hides it when the pick is undone. Nothing is observed, so a changed stat appears at
 * the next Show.
 */
using System.Globalization;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>The frame of a picked recruit, with what it adds to the mission.</summary>
public sealed class RecruitInfoSelectionBorder : UIElement<SelectionBorderData>
{
    public Image? _iconBorder;
    public Image? _icon;
    public Label? _statValue;

    protected override void OnShow(SelectionBorderData data)
    {
        SceneObject.SetActive(true);
        if (_iconBorder is not null)
            _iconBorder.Sprite = UiHelper.StatBackground(data.Stat);
        if (_icon is not null)
            _icon.Sprite = UiHelper.StatIcon(data.Stat);
        if (_statValue is not null)
            _statValue.Text = "+" + data.Value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
