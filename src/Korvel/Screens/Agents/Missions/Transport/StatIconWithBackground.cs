/*
 * Sets the icon and background for one stat, both looked up in UiHelper; either image may be
 * missing from the layout and is then skipped.
 */
using Korvel.Agents.Stats;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents;

/// <summary>A stat's icon on the stat's own background.</summary>
public sealed class StatIconWithBackground : SceneComponent
{
    public Image? _background;
    public Image? _icon;

    public void Show(Stat stat)
    {
        if (_icon is not null)
            _icon.Sprite = UiHelper.StatIcon(stat);
        if (_background is not null)
            _background.Sprite = UiHelper.StatBackground(stat);
    }
}
