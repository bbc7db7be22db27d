/*
 * Repaints the lock each time the current center's cash reports a value, until the view is purged.
 * OnShow stores the facility first because UpdateState reads it. UpdateState hides the view once
 * the facility is built or no longer set.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The lock of a facility still to build, in its first look while the cash covers it.</summary>
public sealed class FacilityUnlockView : UIElement<IFacility>
{
    public ColoredStatePanel? _coloredState;

    private IFacility? _facility;

    protected override void OnShow(IFacility obj)
    {
        _facility = obj;
        SceneObject.SetActive(true);
        if (Game.CurrentCenter?.MoneyController.Money is { } money)
            money.UntilPurge(this).Subscribe(this, static (cash, view) => view.UpdateState(cash));
        else
            UpdateState(0);
    }

    public void UpdateState(float cash)
    {
        if (_facility is not { IsBuilt: false } facility)
        {
            Hide(TransitionMode.OpenOrClose);
            return;
        }
        // The cash argument only triggers the check: CanSpend decides the look, and without a
        // center the answer is false.
        _coloredState?.OnUpdate(Game.CurrentCenter?.MoneyController.CanSpend(facility.NextTierCost) ?? false);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        _facility = null;
    }
}
