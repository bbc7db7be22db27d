/*
 * Holds the parts of a single look and fills them from a facility. The card calls UnselectStatus
 * on all its looks and then SelectStatus on one, so a single panel is visible at a time. Each
 * "has" flag must be set for its part to be touched, even when the part is assigned.
 */
using Korvel.Bases.Facilities;

namespace Korvel.Screens.Hud;

/// <summary>One look of a facility card, chosen by the facility's status.</summary>
public sealed class FacilityPanelState
{
    public SceneObject? panel;
    public Image? facilityImage;
    public Label? facilityName;
    public bool hasOnOffPanel;
    public Image? onIcon;
    public Image? offIcon;
    public bool hasTierPanel;
    public FacilityTierView? tierView;
    public bool hasUnlockPanel;
    public FacilityUnlockView? unlockPanel;
    public bool hasBoundedPanel;
    public SceneObject? boundedPanel;
    /// <summary>
    /// The card's dictionary key, so it must be unique among the looks of one card.
    /// </summary>
    public FacilityStatusType FacilityStatus;

    public void SelectStatus(IFacility facility)
    {
        panel?.SetActive(true);
        var entry = UiHelper.FacilityViewEntry(facility.FacilityType);
        if (facilityImage is not null)
            facilityImage.Sprite = entry.picture;
        if (facilityName is not null)
            facilityName.Text = UiHelper.FacilityTitle(facility);
        SetActiveStatusVisible(facility);
        // The unlock view and the tier view exclude each other: an unbuilt facility shows the
        // first and a built one the second, and each branch hides the other's view.
        if (!facility.IsBuilt && hasUnlockPanel && unlockPanel is not null)
        {
            unlockPanel.Show(facility);
            if (hasTierPanel)
                tierView?.Hide();
        }
        if (facility.IsBuilt && hasTierPanel && tierView is not null)
        {
            tierView.Show(facility);
            if (hasUnlockPanel)
                unlockPanel?.Hide();
        }
    }

    /// <summary>A built facility the player switches shows whether it is on; any other shows neither mark.</summary>
    public void SetActiveStatusVisible(IFacility facility)
    {
        if (!hasOnOffPanel)
            return;
        // Null unless the facility is both managed and built. Both patterns below fail on null,
        // which turns both icons off; a built one that is activated gives on true and off false.
        var managed = facility as IManagedFacility is { IsBuilt: true } built ? built : null;
        onIcon?.SceneObject.SetActive(managed is { IsActivated: true });
        offIcon?.SceneObject.SetActive(managed is { IsActivated: false });
    }

    public void UnselectStatus()
    {
        panel?.SetActive(false);
        if (hasTierPanel)
            tierView?.Hide();
        if (hasUnlockPanel)
            unlockPanel?.Hide();
    }

    public void ShowBoundedStatus(bool on)
    {
        if (hasBoundedPanel)
            boundedPanel?.SetActive(on);
    }
}
