/*
 * Draws the badge from the skin it is handed; FacilityMiniPanel calls one of the three state
 * setters on each repaint. No state is remembered between calls, so each setter must set or hide
 * whatever another may have left on the badge.
 */
using System.Globalization;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Hud;

/// <summary>A tile's tier badge: whether the facility can be upgraded now, and its tier once built.</summary>
public sealed class FacilityTierPanel : SceneComponent
{
    public Image? _picture;
    public Label? _tierText;
    public ColoredStatePanel? _coloredState;

    /// <summary>
    /// A panel already assigned is kept; the lookup just fills an empty field.
    /// </summary>
    protected override void OnCreated() => _coloredState ??= Get<ColoredStatePanel>();

    public void SetNotBuilt(FacilityMiniPanelSkin skin, bool upgradeAvailable)
    {
        SetPicture(
            upgradeAvailable ? skin.zeroTierUpgradeAvailableIndicator : skin.zeroTierUpgradeUnavailableIndicator
        );
        // An unbuilt facility has no number. SetLevelText switches the label on again, so the same
        // tile can later show a built one.
        _tierText?.SceneObject.SetActive(false);
    }

    public void SetBuilt(FacilityMiniPanelSkin skin, int currentTier, bool upgradeAvailable)
    {
        SetPicture(upgradeAvailable ? skin.upgradeAvailableIndicator : skin.upgradeUnavailableIndicator);
        // The colour goes with the picture, so both tell whether an upgrade is possible now.
        SetTextColor(upgradeAvailable ? skin.upgradeAvailableTextColor : skin.upgradeUnavailableTextColor);
        SetLevelText(currentTier);
    }

    public void SetFinalTier(FacilityMiniPanelSkin skin, int currentTier)
    {
        SetPicture(skin.finalTierUpgradeUnavailableIndicator);
        SetTextColor(skin.finalTierUpgradeUnavailableTextColor);
        SetLevelText(currentTier);
    }

    public void SetLevelText(int tier)
    {
        if (_tierText is null)
            return;
        _tierText.SceneObject.SetActive(true);
        _tierText.Text = tier.ToString(CultureInfo.InvariantCulture);
    }

    private void SetPicture(Sprite? sprite)
    {
        if (_picture is not null)
            _picture.Sprite = sprite;
    }

    private void SetTextColor(Color color)
    {
        if (_tierText is not null)
            _tierText.Color = color;
    }
}
