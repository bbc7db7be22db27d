/*
 * Shows its object on the attack's start message and hides it again when the active phase begins
 * or the fight finishes, whichever comes first; the tap handler is added once in OnStarted, apart
 * from these subscriptions.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>Stands on the HUD from an attack's start until the fight begins; a tap finds the strongest enemy.</summary>
public sealed class CombatWarningPanel : UIElement
{
    public required Button clickBtn;

    protected override void OnStarted() => clickBtn.OnClick.AddListener(StrongestEnemyFocus.FocusOnStrongestEnemy);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(false);
        if (Game.CurrentCenter?.CombatController is not { } combat || Game.MessageBroker is not { } broker)
            return;
        // A start message that arrives with the active phase already on gives SetActive(false), so
        // the warning doesn't appear over a running fight. The controller travels in the state
        // tuple because a static lambda can't capture it.
        broker
            .Receive<CombatStartedMessage>()
            .UntilPurge(this)
            .Subscribe((this, combat), static (_, state) =>
                state.Item1.SceneObject.SetActive(!state.combat.IsCombatInActivePhase.Value)
            );
        combat
            .IsCombatInActivePhase.UntilPurge(this)
            .Subscribe(this, static (on, self) =>
            {
                if (on)
                    self.SceneObject.SetActive(false);
            });
        broker
            .Receive<CombatFinishedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.SceneObject.SetActive(false));
    }
}
