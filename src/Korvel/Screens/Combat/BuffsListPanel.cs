/*
 * Drives two countdown panels from a buff mechanic and the current centre's combat controller.
 * OnShow subscribes to both until purge, then the streams do the work: the mechanic's active flag
 * decides whether the recruit timer is followed at all, while the fight's messages and flags raise
 * or drop the alert through ShowAlert and HideAlert. Without a combat controller only the recruit
 * timer is wired. _buffSub holds the timer subscription and _combatSub the one that lives as long
 * as a raised alert.
 */
using Korvel.Combat.Attacks;
using Korvel.Combat.Buffs;
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Services.Audio;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>
/// The HUD's timers: the countdown to the next arrival of recruits while a bonus waits for it, and the attack alert.
/// A tap on the alert asks whether the recruits should arm themselves.
/// </summary>
public sealed class BuffsListPanel : UIElement
{
    public required BuffPanel _spawnTimerPanel;
    public required ButtonBuffPanel _combatAlertPanel;
    public AudioClipPlayback? alarmSound;

    private readonly CompositeDisposable _buffSub = new();
    private CompositeDisposable _combatSub = new();
    private BuffMechanic? _buffMechanic;
    private CombatController? _combatController;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Set before the subscription below, because OnMechanicActive reads this field with no
        // null check of its own.
        _buffMechanic =
            obj as BuffMechanic
            ?? throw new ArgumentException("The buffs list is shown with a buff mechanic.", nameof(obj));
        _buffMechanic
            .IsActiveReactive.UntilPurge(this)
            .Subscribe(this, static (active, self) => self.OnMechanicActive(active));
        _combatController = Game.CurrentCenter?.CombatController;
        if (_combatController is not { } combat)
            return;
        _combatAlertPanel.OnClick.UntilPurge(this).Subscribe(this, static (_, self) => self.OnAlertClicked());
        Game.MessageBroker!.Receive<CombatStartedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.OnCombatStarted());
        Game.MessageBroker!.Receive<CombatFinishedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideAlert());
        combat
            .IsCombatInActivePhase.UntilPurge(this)
            .Subscribe(this, static (on, self) =>
            {
                if (on)
                    self.HideAlert();
            });
        combat
            .ShowCombatAlert.UntilPurge(this)
            .Subscribe(this, static (show, self) =>
            {
                if (!show)
                {
                    self.HideAlert();
                    return;
                }
                self.ShowAlert();
                self._combatAlertPanel.SetActiveTextPanel(true);
            });
    }

    /// <summary>
    /// _buffSub goes first, so a later change of ShouldShowSpawnTimer can't bring the timer back on
    /// a hidden list.
    /// </summary>
    protected override void OnHide(TransitionMode mode)
    {
        _buffSub.Clear();
        HideAlert();
        _spawnTimerPanel.Hide(TransitionMode.OpenOrClose);
    }

    public void ShowCombatAlertDebug() => ShowAlert();

    public void ShowSpawnTimerDebug() => _spawnTimerPanel.Show(BuffType.RecruitSpawn, TransitionMode.OpenOrClose);

    public void HideSpawnTimerDebug() => _spawnTimerPanel.Hide(TransitionMode.OpenOrClose);

    private void OnMechanicActive(bool active)
    {
        // Cleared on each change of the flag, so a repeated true leaves one timer subscription and
        // not two. Clear rather than Dispose keeps the readonly container usable for the next Add.
        _buffSub.Clear();
        if (!active)
        {
            HideAlert();
            _spawnTimerPanel.Hide(TransitionMode.OpenOrClose);
            return;
        }
        _buffSub.Add(_buffMechanic!.ShouldShowSpawnTimer.Subscribe(this, static (show, self) =>
            {
                if (show)
                    self._spawnTimerPanel.Show(BuffType.RecruitSpawn, TransitionMode.OpenOrClose);
                else
                    self._spawnTimerPanel.Hide(TransitionMode.OpenOrClose);
            }));
    }

    private void OnCombatStarted()
    {
        // Non-null here because OnShow subscribes to the start message only after it has found a
        // controller.
        var combat = _combatController!;
        if (combat.IsCombatInActivePhase.Value || combat.IsPreparingRecruits.CurrentValue)
            return;
        // An alert already up from its countdown is left as it is, so the alarm isn't played a
        // second time. SetActiveTextPanel has to come after ShowAlert, since showing the panel
        // starts its timer and turns the timer background on again.
        if (!_combatAlertPanel.IsShowing)
            ShowAlert();
        // The attack is here: there is nothing left to count down to.
        _combatAlertPanel.SetActiveTextPanel(false);
    }

    private void ShowAlert()
    {
        // Replaced rather than cleared: if the subscription below delivers true at once, HideAlert
        // disposes this container before Add is reached, and a disposed CompositeDisposable
        // disposes what is added to it. The subscription therefore doesn't outlive the alert it
        // belongs to.
        _combatSub.Dispose();
        _combatSub = new CompositeDisposable();
        _combatAlertPanel.Show(BuffType.CombatAlert, TransitionMode.OpenOrClose);
        alarmSound?.Play();
        if (_combatController is { } combat)
            _combatSub.Add(combat.IsPreparingRecruits.Subscribe(this, static (preparing, self) =>
                {
                    if (preparing)
                        self.HideAlert();
                }));
    }

    private void HideAlert()
    {
        _combatSub.Dispose();
        _combatSub = new CompositeDisposable();
        _combatAlertPanel.Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>
    /// The arming screen opens only between the alert and the fight: once recruits are preparing or
    /// the active phase is on, a tap does nothing.
    /// </summary>
    private void OnAlertClicked()
    {
        var combat = _combatController!;
        if (combat.IsCombatInActivePhase.Value || combat.IsPreparingRecruits.CurrentValue)
            return;
        UiManager.Instance?.ShowUiElement(
            UiElementType.ArmRecruitsScreen,
            null,
            TransitionMode.OpenOrClose,
            force: true
        );
    }
}
