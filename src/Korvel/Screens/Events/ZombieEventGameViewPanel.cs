/*
 * Runs the HUD button that opens the event screen. OnShow binds to the controller at once when the
 * event is unlocked, or else waits for one OnEventAvailable signal. Once bound, each status passes
 * through OnStatus, which first ends the running countdown and reward watch and then sets skin,
 * body, timer and indicator for the new status. OnClick checks the state again before it opens the
 * screen.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Economy.Events;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Events;

/// <summary>
/// The HUD's way into the event: it counts down to a window shortly before it opens and to its end while it is open,
/// and is marked while a reward waits. Hidden until the event unlocks.
/// </summary>
public sealed class ZombieEventGameViewPanel : UIElement
{
    public const int ActiveSkin = 0;
    public const int ScheduledSkin = 1;

    public CenterType _eventCenterType = CenterType.ZombieEvent;
    public Label? timerText;
    public Button? button;
    public SceneObject? rewardIndicator;
    public SceneObject? timerPanel;
    public SceneObject? body;
    public SkinSwitcher? skinSwitcher;

    private BaseEventController? _controller;
    private IDisposable? _countdown;
    private IDisposable? _rewardWatch;
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (!_bound && button is not null)
        {
            _bound = true;
            button.OnClick.AddListener(OnClick);
        }
        body?.SetActive(false);
        // The conditions themselves, not only the saved flag: completing an event clears the flag until the next
        // launch, and the button must still lead to the next window.
        if (
            Game.GetEventController(_eventCenterType) is ZombieEventController controller
            && (controller.IsUnlocked || controller.IsEventUnlocked())
        )
            Bind(controller);
        else
            ZombieEventController
                .OnEventAvailable.Take(1)
                .UntilPurge(this)
                .Subscribe(this, static (_, s) => s.BindCurrent());
    }

    /// <summary>
    /// The countdown and the reward watch are not tied to UntilPurge, so they have to be disposed
    /// by hand here.
    /// </summary>
    protected override void OnHide(TransitionMode mode)
    {
        EndCountdown();
        _controller = null;
    }

    /// <summary>
    /// Looks the controller up afresh, because OnShow may have found none when it began to wait.
    /// </summary>
    private void BindCurrent()
    {
        if (Game.GetEventController(_eventCenterType) is { } controller)
            Bind(controller);
    }

    private void Bind(BaseEventController controller)
    {
        _controller = controller;
        controller.Status.UntilPurge(this).Subscribe(this, static (status, s) => s.OnStatus(status));
    }

    private void OnStatus(EventStatus status)
    {
        // Each status starts from a clean state. StartCountdown overwrites its field without
        // disposing the old subscription, so it relies on this call.
        EndCountdown();
        rewardIndicator?.SetActive(false);
        if (_controller is not { } controller)
            return;
        switch (status)
        {
            case EventStatus.Scheduled:
                skinSwitcher?.ActivateSkin(ScheduledSkin);
                // Both bounds are strict: with an alarm interval of one hour, 59 minutes left
                // shows the button, while exactly one hour or no time left does not.
                var soon =
                    controller.TimeLeft > TimeSpan.Zero
                    && controller.TimeLeft < controller.Settings.AlarmBeforeInterval;
                body?.SetActive(soon);
                if (soon)
                    StartCountdown();
                break;
            case EventStatus.ReadyToStart:
            case EventStatus.Active:
                skinSwitcher?.ActivateSkin(ActiveSkin);
                body?.SetActive(true);
                StartCountdown();
                // A reward can become available through new points and stop being so through a
                // claim, so both streams are merged. Only the moment counts, hence Unit;
                // IsRewardAvailable is asked again each time. Without a message broker the points
                // alone drive the indicator.
                _rewardWatch = controller
                    .Points.Select(_ => Unit.Default)
                    .Merge(
                        Game.MessageBroker?.Receive<EventRewardWasClaimed>().Select(static _ => Unit.Default)
                            ?? Observable.Empty<Unit>()
                    )
                    .Subscribe(this, static (_, s) =>
                        s.rewardIndicator?.SetActive(s._controller?.IsRewardAvailable() == true)
                    );
                break;
            // The window is over, so no countdown starts, and the indicator is lit without asking
            // whether a reward waits.
            case EventStatus.WaitingForComplete:
                skinSwitcher?.ActivateSkin(ActiveSkin);
                body?.SetActive(true);
                timerPanel?.SetActive(false);
                rewardIndicator?.SetActive(true);
                break;
            case EventStatus.None:
            case EventStatus.Finished:
                body?.SetActive(false);
                break;
            default:
                // A status added to the enum needs its own case here, or its arrival throws.
                throw new ArgumentOutOfRangeException("status", status, null);
        }
    }

    private void StartCountdown() =>
        _countdown = FrameStreams.EveryFrames(5, tickAtOnce: true).Subscribe(this, static (_, s) => s.Tick());

    /// <summary>
    /// At zero only the timer's panel disappears; the body stays until a status changes it.
    /// </summary>
    private void Tick()
    {
        var left = _controller?.TimeLeft ?? TimeSpan.Zero;
        timerPanel?.SetActive(left > TimeSpan.Zero);
        if (left > TimeSpan.Zero && timerText is not null)
            timerText.Text = App.CommonLocalizationKeys?.TwoSectionsTime(left, true, true) ?? "";
    }

    private void EndCountdown()
    {
        _countdown?.Dispose();
        _countdown = null;
        _rewardWatch?.Dispose();
        _rewardWatch = null;
    }

    public void OnClick()
    {
        if (
            Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true
            || _controller is not { } controller
        )
            return;
        // The other statuses, Scheduled among them, may open the screen.
        if (controller.Status.CurrentValue is EventStatus.None or EventStatus.Finished)
            return;
        if (UiManager.Instance?.IsShowing(UiElementType.ZombieEventScreen) == true)
            return;
        // False means the screen was not opened from the store, so it does not begin with the
        // chest panel.
        UiManager.Instance?.ShowUiElement(UiElementType.ZombieEventScreen, new ZombieEventScreenContext(false));
    }
}
