/*
 * Fills the details from one facility: OnShow sets the texts, splits the stats between the rows
 * and the single highlight, then hands the facility to the upgrade button. A subscription to the
 * facility's IsUpgradeForbidden runs OnForbiddenChanged, which sets the next button and the
 * button's text. A restriction can arrive before or after Show, since it is kept in
 * restrictionMode until OnHide clears it. The upgrade button's click is passed up as this panel's
 * own.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Core.Messaging;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>
/// The chosen facility on the built room's screen: its name and description, its stats with the change the next tier
/// brings, one highlighted stat (its time, or its effect on the whole room), the transport speed-up for a vehicle, and
/// its build or upgrade button, or the next button once it can go no further.
/// </summary>
public sealed class FacilityPanel : UIElement<IFacility>, IChildClickHandler<FacilityUpgradeButton>
{
    private const float SpecialStatPadding = 45;

    public FacilityEffectPanel? facilityEffectPanel;
    public Label? facilityName;
    public float regularXOffset;
    public float managedXOffset;
    public Label? description;
    public SceneObject? additionalEffectParent;
    public Image? additionalEffectPicture;
    public Label? additionalEffectText;
    public Sprite? areaEffectSprite;
    public LocalizableText areaEffectText = new();
    public FacilityUpgradeButton? upgradeButton;
    public Label? buttonText;
    public SceneObject? NextButton;
    public LocalizableText build = new();
    public LocalizableText upgrade = new();
    public TransportSpeedUpPanel? _transportSpeedUpPanel;

    /// <summary>
    /// Set before anything else in OnShow because OnForbiddenChanged reads it; null after a hide,
    /// which makes that method return early.
    /// </summary>
    private IFacility? _facility;
    private ModuleScreenRestrictionMode? restrictionMode;

    public IFacility? Facility => _facility;

    protected override void OnShow(IFacility facility)
    {
        _facility = facility;
        var entry = UiHelper.FacilityViewEntry(facility.FacilityType);
        if (facilityName is not null)
        {
            facilityName.Text = UiHelper.FacilityTitle(facility);
            var rect = facilityName.RectTransform;
            // A facility the player can switch gets its own horizontal offset for the title; the
            // vertical position is kept.
            rect.AnchoredPosition = new(
                facility is IManagedFacility ? managedXOffset : regularXOffset,
                rect.AnchoredPosition.Y
            );
        }
        if (description is not null)
            description.Text = entry.description.Localize();

        if (facility is TransportFacility transport)
            _transportSpeedUpPanel?.Show(transport);
        else
            _transportSpeedUpPanel?.Hide();

        // ShowSpecialStat just turns the highlight on, so without this a facility with neither a
        // time nor an area effect would keep the previous one's.
        additionalEffectParent?.SetActive(false);
        var stats = FacilityStatsPanel.StatsOf(facility);
        // The time is shown as the highlight, so it is taken out of the list before the rows get
        // it: with the time at index 2 of four stats, the rows receive the other three.
        var time = stats.FindLastIndex(static s => s.stat == Stat.Time);
        if (time >= 0)
        {
            var seconds = stats[time].current;
            stats.RemoveAt(time);
            ShowSpecialStat(
                UiHelper.StatIcon(Stat.Time),
                TimeSpan.FromSeconds(seconds).Localized(fractionSeconds: false)
            );
        }
        facilityEffectPanel?.Show(new FacilityEffectData(stats, facility));
        // Writes the same picture and text as the time above, so for an area facility the area
        // effect is what the highlight shows.
        if (facility.IsAreaEffect)
            ShowSpecialStat(areaEffectSprite, areaEffectText.Localize());

        upgradeButton?.Show(facility, this);
        // Puts back a restriction that was set before the button was shown for this facility.
        if (restrictionMode is not null)
            upgradeButton?.Restrict(restrictionMode);
        facility.IsUpgradeForbidden.UntilPurge(this).Subscribe(this, static (_, panel) => panel.OnForbiddenChanged());
    }

    public void Restrict(ModuleScreenRestrictionMode? mode)
    {
        restrictionMode = mode;
        // Passed on at once for a button already showing; the stored mode serves the next OnShow.
        upgradeButton?.Restrict(mode);
    }

    /// <summary>A successful upgrade goes up to the screen as this panel's click.</summary>
    public void OnChildClick(FacilityUpgradeButton child) => this.ChildClick();

    protected override void OnHide(TransitionMode mode)
    {
        _facility = null;
        restrictionMode = null;
        upgradeButton?.Restrict(null);
        facilityEffectPanel?.Hide();
        upgradeButton?.Hide();
        _transportSpeedUpPanel?.Hide();
    }

    /// <summary>The price button gives way to the next button at the final tier or while upgrades are barred.</summary>
    private void OnForbiddenChanged()
    {
        if (_facility is not { } facility)
            return;
        // Both conditions are read afresh instead of using the notified value, so a facility at
        // its final tier counts as done even when upgrades are not forbidden. When done, the
        // button text is left as it was.
        var done = facility.IsFinalTier || facility.IsUpgradeForbidden.CurrentValue;
        NextButton?.SetActive(done);
        if (!done && buttonText is not null)
            buttonText.Text = (facility.IsBuilt ? upgrade : build).Localize();
    }

    private void ShowSpecialStat(Sprite? picture, string text)
    {
        if (additionalEffectParent is null)
            return;
        additionalEffectParent.SetActive(true);
        if (additionalEffectPicture is not null)
            additionalEffectPicture.Sprite = picture;
        if (additionalEffectText is not null)
            additionalEffectText.Text = text;
        // Measured after the new text is set, so the plate fits it: a picture 40 wide and a text
        // of 120 give 40 + 120 + 45 = 205. A missing picture or label counts as 0.
        var width =
            (additionalEffectPicture?.RectTransform.Size.X ?? 0)
            + (additionalEffectText?.PreferredWidth ?? 0)
            + SpecialStatPadding;
        var rect = additionalEffectParent.RectTransform;
        rect.Size = new(width, rect.Size.Y);
    }
}
