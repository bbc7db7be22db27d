/*
 * Shows an icon, a value or both, depending on which method the caller picks. ShowIconAndValue
 * builds on ShowIcon, and Hide undoes the visibility that the showing methods set.
 */
using System.Globalization;
using Korvel.Agents.Stats;

namespace Korvel.Screens.Hud;

/// <summary>A stat's icon with one value.</summary>
public sealed class StatDefinitionGroup : SceneComponent
{
    public required Image statIcon;
    public bool _showText = true;
    public required Label _text;
    public SceneObject? prefixDivider;

    public void ShowIcon(Stat stat, bool setNativeSize)
    {
        prefixDivider?.SetActive(true);
        statIcon.Sprite = UiHelper.StatIcon(stat);
        if (setNativeSize)
            statIcon.SetNativeSize();
        statIcon.SceneObject.SetActive(true);
    }

    public void ShowIconAndValue(StatInfo statInfo)
    {
        ShowIcon(statInfo.stat, true);
        // With _showText off, the label keeps its text and its active state; Hide leaves it alone
        // as well.
        if (!_showText)
            return;
        _text.Text = UiHelper.Format(statInfo.stat, statInfo.current);
        _text.SceneObject.SetActive(true);
    }

    public void ShowValue(float value)
    {
        prefixDivider?.SetActive(true);
        if (!_showText)
            return;
        // Written as a bare number in the player's culture, since no stat is known here to choose
        // a format by.
        _text.Text = value.ToString(CultureInfo.CurrentCulture);
        _text.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Changes text and colour only; the label appears only if it is already active.
    /// </summary>
    public void ShowStonksValue(string text, Color color)
    {
        _text.Text = text;
        _text.Color = color;
    }

    public void Hide()
    {
        prefixDivider?.SetActive(false);
        statIcon.SceneObject.SetActive(false);
        if (_showText)
            _text.SceneObject.SetActive(false);
    }
}
