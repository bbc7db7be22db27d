/*
 * Fills the same icon and labels in two ways: from a StatInfo, with an optional change, or from a
 * stat and ready-made text, without one. Each Show sets the active state of all its parts, so a
 * reused group keeps nothing visible from its last use.
 */
using Korvel.Agents.Stats;

namespace Korvel.Screens.Hud;

/// <summary>A stat's icon with its value and, when there is one, its coloured change.</summary>
public sealed class StatInfoGroup : SceneComponent
{
    public required Image statIcon;
    public required Label currentText;
    public required Label deltaText;
    public SceneObject? prefixDivider;

    public void Show(StatInfo info)
    {
        prefixDivider?.SetActive(true);
        statIcon.Sprite = UiHelper.StatIcon(info.stat);
        statIcon.SceneObject.SetActive(true);
        currentText.Text = UiHelper.Format(info.stat, info.current);
        currentText.SceneObject.SetActive(true);
        // The colour and format depend on the stat as well as on the change. Without a change the
        // label is switched off, because it may still hold an earlier one.
        if (info.hasDelta)
        {
            deltaText.Color = UiHelper.DeltaColor(info.stat, info.delta);
            deltaText.Text = UiHelper.DeltaFormat(info.stat, info.delta);
            deltaText.SceneObject.SetActive(true);
        }
        else
            deltaText.SceneObject.SetActive(false);
    }

    public void Show(Stat stat, string text)
    {
        prefixDivider?.SetActive(true);
        statIcon.Sprite = UiHelper.StatIcon(stat);
        // Fits the image to its sprite, which the StatInfo overload does not do.
        statIcon.SetNativeSize();
        statIcon.SceneObject.SetActive(true);
        currentText.Text = text;
        currentText.SceneObject.SetActive(true);
        deltaText.SceneObject.SetActive(false);
    }

    public void Hide()
    {
        prefixDivider?.SetActive(false);
        statIcon.SceneObject.SetActive(false);
        currentText.SceneObject.SetActive(false);
        deltaText.SceneObject.SetActive(false);
    }
}
