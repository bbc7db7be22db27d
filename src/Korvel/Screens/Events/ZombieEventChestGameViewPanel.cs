/*
 * Shows a HUD button with a countdown that leads to the event chest sold in the store. OnShow
 * hides the body, finds the event's controller and subscribes to its status; OnStatus decides
 * whether the body appears and starts the countdown that runs Tick. Beside it, HideIfBought runs
 * on every frame and hides the body once the chest is unlocked. OnHide clears the controller,
 * which the handlers check before they act.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Economy.Events;
using Korvel.Screens.Store;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Events;

/// <summary>During a window, the HUD points to the event chest in the store, until it has been bought in this event.</summary>
public sealed class ZombieEventChestGameViewPanel : UIElement
{
    /// <summary>The store's id of the event chest for real money.</summary>
    public const string StoreElementId = "zombie_chest_for_money";

    public Label? timerText;
    public Button? button;
    public SceneObject? body;
    public CenterType eventCenterType = CenterType.ZombieEvent;

    private BaseEventController? _controller;
    private IDisposable? _countdown;
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (!_bound && button is not null)
        {
            _bound = true;
            button.OnClick.AddListener(OnClick);
        }
        // Hidden before the lookup, so that without a controller for this event type the button
        // stays out of sight.
        body?.SetActive(false);
        if (Game.GetEventController(eventCenterType) is not { } controller)
            return;
        _controller = controller;
        // OnStatus looks at the purchase only when a status arrives, so a chest bought in the
        // middle of a status is noticed here.
        FrameStreams
            .EveryFrames(1, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe(this, static (_, s) => s.HideIfBought());
        controller.Status.UntilPurge(this).Subscribe(this, static (status, s) => s.OnStatus(status));
    }

    protected override void OnHide(TransitionMode mode)
    {
        body?.SetActive(false);
        _countdown?.Dispose();
        _countdown = null;
        _controller = null;
    }

    private void HideIfBought()
    {
        if (_controller?.InstanceStatus.IsEventChestUnlocked == true)
            body?.SetActive(false);
    }

    private void OnStatus(EventStatus status)
    {
        // An unlocked chest ends the method before any case can show the body again.
        if (_controller is not { } controller || controller.InstanceStatus.IsEventChestUnlocked)
            return;
        switch (status)
        {
            case EventStatus.None:
            case EventStatus.Finished:
                body?.SetActive(false);
                break;
            case EventStatus.ReadyToStart:
            case EventStatus.Active:
            case EventStatus.WaitingForComplete:
                // Without a window's timer there is nothing left to count down or to buy.
                if (controller.TimeLeft <= TimeSpan.Zero)
                {
                    body?.SetActive(false);
                    break;
                }
                body?.SetActive(true);
                // ReadyToStart, Active and WaitingForComplete all come through here, so the
                // earlier countdown is ended first; otherwise each change of status would add
                // another one writing the same label.
                _countdown?.Dispose();
                _countdown = FrameStreams
                    .EveryFrames(5, tickAtOnce: true)
                    .UntilPurge(this)
                    .Subscribe(this, static (_, s) => s.Tick());
                break;
        }
    }

    private void Tick()
    {
        if (timerText is not null && _controller is { } controller)
            timerText.Text = App.CommonLocalizationKeys?.TwoSectionsTime(controller.TimeLeft, true, true) ?? "";
    }

    public void OnClick()
    {
        // During any phase of combat the click is ignored, so the store does not open over a
        // fight.
        if (Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true)
            return;
        ShowStoreButton.Open(StoreShowContext.Element(StoreElementId));
    }
}
