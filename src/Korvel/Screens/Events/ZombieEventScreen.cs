/*
 * Joins the parts of the event's main screen around one BaseEventController. ShowSelf binds the
 * buttons, stores context and controller, shows the child panels and subscribes to status, boost
 * and claim messages; OnStatus then switches the travel and finish buttons and the timer. HideSelf
 * undoes this and, when the event waits for completion, completes it. Since hiding can therefore
 * end the event, any new way of closing the screen has to be weighed with that in mind.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Economy.Events;
using Korvel.Screens.Cards;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Events;

/// <summary>
/// The zombie event: its card, the roadmap of rewards, the window's countdown, the way to the event base, the finish
/// once the window has closed, the event chest and how the event is played. Closing it after the window completes the
/// event.
/// </summary>
public sealed class ZombieEventScreen : UiElementsRoot
{
    public EventCardDetailsPanel? cardDetailsPanel;
    public EventRewardsPanel? rewardsPanel;
    public Button? travelButton;
    public Button? finishButton;
    public Button? infoButton;
    public EventInfoPanel? infoPanel;
    public Label? timerText;
    public LocalizableText _scheduledTimerLabel = new();
    public LocalizableText _activeTimerLabel = new();
    public Label? timerLabel;
    public SceneObject? timerPanel;
    public Button? chestScreenButton;
    public EventChestPanel? eventChestPanel;
    public SceneObject? vaccineAcquiredPanel;
    public SceneObject? crossPromotionBanner;
    public SceneObject? crossPromotionPanel;

    private IDisposable? _timerSubscription;
    private BaseEventController? _controller;
    private ZombieEventScreenContext? _context;
    private bool _bound;

    public override UiElementType UiElementType => UiElementType.ZombieEventScreen;

    public BaseEventController? Controller => _controller;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        Bind();
        // A caller that passes no context, or one of another type, is treated as not coming from
        // the store.
        _context = obj as ZombieEventScreenContext ?? new ZombieEventScreenContext(false);
        var controller = Game.GetEventController(CenterType.ZombieEvent)
            ?? throw new InvalidOperationException("Could not get ZombieEventController");
        // Stored before the status subscription, because the timer that OnStatus starts reads this
        // field.
        _controller = controller;
        cardDetailsPanel?.Show(Game.CardsController.GetCard(controller.RewardCardID).ToCardInfo());
        rewardsPanel?.Show(controller);
        controller.Status.UntilPurge(this).Subscribe(this, static (status, s) => s.OnStatus(status));
        vaccineAcquiredPanel?.SetActive(controller.HasPointsBoost);
        controller
            .OnGotBoost.UntilPurge(this)
            .Subscribe(this, static (_, s) => s.vaccineAcquiredPanel?.SetActive(true));
        // An event whose instance was never loaded opens with the explanation; later the player
        // reaches it through the info button.
        if (!controller.InstanceStatus.EverLoaded)
            infoPanel?.Show(null);
        else
            infoPanel?.SceneObject.SetActive(false);
        Game.MessageBroker?.Receive<EventRewardWasClaimed>()
            .UntilPurge(this)
            .Subscribe(this, static (_, s) => s.OnRewardClaimed());
        crossPromotionBanner?.SetActive(Game.IsEventCenter());
        crossPromotionPanel?.SetActive(false);
        eventChestPanel?.SceneObject.SetActive(false);
        // This comes after the panel was switched off above, since Show switches it on again; the
        // other order would leave it hidden.
        if (_context.fromStore)
            eventChestPanel?.Show(new EventChestPanelContext(controller, true));
    }

    protected override void HideSelf(TransitionMode mode)
    {
        _timerSubscription?.Dispose();
        _timerSubscription = null;
        infoPanel?.Hide(mode);
        // Hiding the chest panel does more than change the view, as its OnHide opens the store
        // when the context came from there. It is therefore asked only while it is showing.
        if (eventChestPanel is { IsShowing: true })
            eventChestPanel.Hide(mode);
        eventChestPanel?.SceneObject.SetActive(false);
        cardDetailsPanel?.Hide(mode);
        rewardsPanel?.Hide(mode);
        crossPromotionBanner?.SetActive(false);
        crossPromotionPanel?.SetActive(false);
        // The controller is kept in a local and the fields are cleared before the event is
        // completed, so handlers that run during completion find no controller on the screen.
        var controller = _controller;
        _controller = null;
        _context = null;
        if (controller?.Status.CurrentValue == EventStatus.WaitingForComplete)
            controller.OnUserCompletedEvent();
    }

    /// <summary>
    /// The screen can be shown many times, so the flag keeps each button at one listener.
    /// </summary>
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        travelButton?.OnClick.AddListener(OnTravel);
        finishButton?.OnClick.AddListener(OnFinish);
        chestScreenButton?.OnClick.AddListener(OnChestScreen);
        infoButton?.OnClick.AddListener(OnInfo);
    }

    private void OnStatus(EventStatus status)
    {
        switch (status)
        {
            case EventStatus.Scheduled:
                travelButton?.SceneObject.SetActive(false);
                finishButton?.SceneObject.SetActive(false);
                ShowTimer(_scheduledTimerLabel);
                break;
            case EventStatus.ReadyToStart:
            case EventStatus.Active:
                // Inside the event base there is nowhere to travel to, so the button appears only
                // outside it.
                travelButton?.SceneObject.SetActive(!Game.IsEventCenter());
                finishButton?.SceneObject.SetActive(false);
                ShowTimer(_activeTimerLabel);
                break;
            // The countdown has nothing left to measure, so it is stopped and finishing takes the
            // place of travelling.
            case EventStatus.WaitingForComplete:
                _timerSubscription?.Dispose();
                _timerSubscription = null;
                timerPanel?.SetActive(false);
                travelButton?.SceneObject.SetActive(false);
                finishButton?.SceneObject.SetActive(true);
                break;
            // Without a current event there is nothing to show, so the screen closes itself, even
            // while the player is looking at it.
            case EventStatus.None:
            case EventStatus.Finished:
                Hide();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    private void ShowTimer(LocalizableText label)
    {
        if (timerLabel is not null)
            timerLabel.Text = label.Localize();
        timerPanel?.SetActive(true);
        // Going from Scheduled to ReadyToStart or Active calls this again, so the old countdown
        // ends before the new one starts. It is not tied to UntilPurge, so HideSelf disposes the
        // last one.
        _timerSubscription?.Dispose();
        _timerSubscription = FrameStreams
            .EveryFrames(5, tickAtOnce: true)
            .Subscribe(this, static (_, s) => s.UpdateTimer());
    }

    private void UpdateTimer()
    {
        if (timerText is null || _controller is not { } controller)
            return;
        timerText.Text = App.CommonLocalizationKeys?.TwoSectionsTime(controller.TimeLeft, true, true) ?? "";
    }

    private void OnTravel()
    {
        // The journey is started without being awaited, and the screen closes whether or not
        // travel was possible.
        if (_controller is { } controller && controller.AvailableForTravel())
            controller.TravelToEventCenter().Forget();
        Hide();
    }

    private void OnFinish()
    {
        // Taken before Hide, because HideSelf sets the field to null.
        var controller = _controller;
        Hide();
        controller?.OnUserCompletedEvent();
    }

    private void OnInfo()
    {
        if (infoPanel is { IsShowing: false })
            infoPanel.Show(null);
    }

    private void OnChestScreen()
    {
        // The screen's own origin is passed on, so a chest panel reopened with this button still
        // leads back to the store if the screen came from there.
        if (_controller is { } controller)
            eventChestPanel?.Show(new EventChestPanelContext(controller, _context?.fromStore ?? false));
    }

    /// <summary>After the first claim of the game, a word on what the event base offers.</summary>
    private void OnRewardClaimed()
    {
        // This depends on the flag still being false when the claim message arrives. The pattern
        // also fails without a controller, so nothing is shown then.
        if (_controller is { InstanceStatus.IsFirstRewardEverTaken: false })
            crossPromotionPanel?.SetActive(true);
        rewardsPanel?.Rebuild();
    }
}
