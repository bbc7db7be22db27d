/*
 * Writes a resource reading into two labels, the amount left and its change, and switches the link
 * button together with the row. UpdateStatValue sets the amount and hands the same reading to
 * UpdateDeltaEffect. Hide releases the button only and leaves the row object's state alone.
 */
using Korvel.Agents.Stats;

namespace Korvel.Screens.Hud;

/// <summary>One resource row: what is left, the change the chosen facility's next tier brings, and its link.</summary>
public sealed class ResourceDataView
{
    public SceneObject? viewObject;
    public Label? currentValue;
    public Label? deltaValue;
    public bool hideEffectIfMoreZero;
    public ResourceOwnerLink link = new();
    public ResourceLinkButton? upgradeResourcesBtn;

    public void SetActive(bool active)
    {
        viewObject?.SetActive(active);
        if (active)
            upgradeResourcesBtn?.Show(link);
        else
            upgradeResourcesBtn?.Hide();
    }

    public void Hide() => upgradeResourcesBtn?.Hide();

    public void UpdateStatValue(StatInfo info)
    {
        if (currentValue is not null)
            currentValue.Text = UiHelper.Format(info.stat, info.current);
        UpdateDeltaEffect(info);
    }

    public void UpdateDeltaEffect(StatInfo info)
    {
        if (deltaValue is null)
            return;
        // Without a delta the label is switched off, so the change written for an earlier facility
        // does not stay in view.
        deltaValue.SceneObject.SetActive(info.hasDelta);
        if (!info.hasDelta)
            return;
        deltaValue.Color = UiHelper.DeltaColor(info.stat, info.delta);
        deltaValue.Text = UiHelper.DeltaFormat(info.stat, info.delta);
    }
}
