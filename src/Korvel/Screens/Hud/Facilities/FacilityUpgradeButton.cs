using Korvel.Bases.Facilities;
using Korvel.Core.Messaging;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>
/// Builds or upgrades one facility for the cash price of its next tier. It is blocked while the energy or water module
/// would not take the next tier, or a restriction leaves the facility's kind out, and gone at the final tier.
/// </summary>
public class FacilityUpgradeButton : RegularPriceButton
{
    public Label? btnText;
    public LocalizableText buildLocalize = new();
    public LocalizableText upgradeLocalize = new();

    private ModuleScreenRestrictionMode? _restrictionMode;
    private IFacility? _facility;
    private UIElement? _target;
    private bool _upgrading;

    public IFacility? Facility => _facility;

    public void Show(IFacility facility, UIElement target)
    {
        _facility = facility;
        _target = target;
        IsBlocked = !ResourcesTakeNextTier(facility);
        facility
            .IsUpgradeForbidden.UntilPurge(target)
            .Subscribe(this, static (_, button) => button.OnForbiddenChanged());
        OnClick().UntilPurge(target).Subscribe(this, static (_, button) => button.UpgradeAsync().Forget());
    }

    /// <summary>Stores the restriction and applies it at once; null lifts it.</summary>
    public void Restrict(ModuleScreenRestrictionMode? mode)
    {
        _restrictionMode = mode;
        if (mode is null && _facility is not null)
            IsBlocked = !ResourcesTakeNextTier(_facility);
        CheckRestriction();
    }

    /// <summary>Whether the energy and water modules take what the facility's next tier adds to their consumption.</summary>
    public static bool ResourcesTakeNextTier(IFacility facility)
    {
        var center = Game.CurrentCenter;
        if (facility.IsFinalTier)
            return true;
        var current = facility.CurrentTierInfo;
        var next = facility.NextTierInfo;
        return (center?.Energy?.CanUpgrade(current, next) ?? true)
            && (center?.Water?.CanUpgrade(current, next) ?? true);
    }

    private void OnForbiddenChanged()
    {
        if (_target is null || _target.SceneObject.IsDestroyed || _facility is not { } facility)
            return;
        if (facility.IsFinalTier || facility.IsUpgradeForbidden.CurrentValue)
        {
            SceneObject.SetActive(false);
            return;
        }
        SetPrice(facility.NextTierCost);
        if (btnText is not null)
            btnText.Text = (facility.IsBuilt ? upgradeLocalize : buildLocalize).Localize();
        SceneObject.SetActive(true);
        CheckRestriction();
    }

    private void CheckRestriction()
    {
        if (_facility is null || _restrictionMode is null || IsBlocked)
            return;
        if (!_restrictionMode.Allows(_facility.FacilityType))
            IsBlocked = true;
    }

    private async Task UpgradeAsync()
    {
        if (_facility is not { } facility || _upgrading)
            return;
        if (_restrictionMode is not null && !_restrictionMode.Allows(facility.FacilityType))
            return;
        _upgrading = true;
        try
        {
            if (await facility.Upgrade(false))
                this.ChildClick();
        }
        finally
        {
            _upgrading = false;
        }
    }
}
