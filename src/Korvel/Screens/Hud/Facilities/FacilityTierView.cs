/*
 * Shows the tier number and recolors it as the player's cash changes. OnShow stores the facility
 * before subscribing, because UpdateState does nothing without one.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The tier of a built facility, in its first look while the cash covers the next tier.</summary>
public sealed class FacilityTierView : UIElement<IFacility>
{
    public Label? tierOutput;
    public bool isAllowStateUpdating = true;
    public ColoredStatePanel? _coloredState;

    private IFacility? _facility;

    protected override void OnShow(IFacility obj)
    {
        _facility = obj;
        if (tierOutput is not null)
            tierOutput.Text = obj.CurrentTier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
        if (isAllowStateUpdating && Game.CurrentCenter?.MoneyController.Money is { } money)
            money.UntilPurge(this).Subscribe(this, static (cash, view) => view.UpdateState(cash));
    }

    public void UpdateState(float cash)
    {
        if (_facility is not { } facility || _coloredState is null)
            return;
        // The cash value only triggers the check; the money controller decides. Without a current
        // center nothing counts as affordable.
        var affordable = Game.CurrentCenter?.MoneyController.CanSpend(facility.NextTierCost) ?? false;
        // A facility that cannot be upgraded keeps the first look whatever the cash, as there is
        // no price to fall short of.
        _coloredState.OnUpdate(facility.IsFinalTier || facility.IsUpgradeForbidden.CurrentValue || affordable);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        // Makes any later UpdateState call return at once.
        _facility = null;
    }
}
