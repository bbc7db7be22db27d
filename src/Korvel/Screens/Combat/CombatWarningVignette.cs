/*
 * Starts a VignettePulse on the attack's start message and stops it when the active phase begins,
 * the fight finishes or the element hides.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>The screen's edges throb red from an attack's start until the fight begins.</summary>
public sealed class CombatWarningVignette : UIElement
{
    public required VignettePulse pulse;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Stopped before the early return, so a pulse left from an earlier show doesn't go on when
        // there is no controller or broker.
        pulse.OnActive(false);
        if (Game.CurrentCenter?.CombatController is not { } combat || Game.MessageBroker is not { } broker)
            return;
        broker
            .Receive<CombatStartedMessage>()
            .UntilPurge(this)
            .Subscribe((pulse, combat), static (_, s) => s.pulse.OnActive(!s.combat.IsCombatInActivePhase.Value));
        // Only true is acted on: the phase turning false must not start the warning, which belongs
        // to the start message alone.
        combat
            .IsCombatInActivePhase.UntilPurge(this)
            .Subscribe(pulse, static (on, p) =>
            {
                if (on)
                    p.OnActive(false);
            });
        broker.Receive<CombatFinishedMessage>().UntilPurge(this).Subscribe(pulse, static (_, p) => p.OnActive(false));
    }

    protected override void OnHide(TransitionMode mode) => pulse.OnActive(false);
}
