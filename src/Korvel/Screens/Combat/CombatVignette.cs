/*
 * Passes the fight's active-phase flag straight to a VignettePulse, which starts or stops the
 * throbbing on each value; hiding the element, or showing it with no combat controller, stops the
 * pulse.
 */
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>The screen's edges throb red while the fight is on.</summary>
public sealed class CombatVignette : UIElement
{
    public required VignettePulse pulse;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.CurrentCenter?.CombatController is not { } combat)
        {
            pulse.OnActive(false);
            return;
        }
        combat.IsCombatInActivePhase.UntilPurge(this).Subscribe(pulse, static (on, p) => p.OnActive(on));
    }

    protected override void OnHide(TransitionMode mode) => pulse.OnActive(false);
}
