/*
 * Turns messages from the current game's broker into notices. OnShow fills the list of notices and
 * subscribes through On; most handlers call Place, which works out a position among the active
 * notices and shows the element with the event's subject. The waiting recruits and the full safe
 * follow a state instead of single events, so their handlers can also hide the notice. Place and
 * OnHide both walk the same list, so a notice left out of it would be neither counted nor hidden
 * with the panel.
 */
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Recruits.Sergeants;
using Korvel.Services.Audio;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>
/// The column of notices on the HUD: it listens to the base while the HUD shows, puts each new notice after those on
/// screen, and plays the sounds of a construction starting and finishing.
/// </summary>
public sealed class NotificationPanel : UIElement
{
    public required NewRecruitsArrivedNotification _newRecruitsArrivedNotification;
    public required RelocatedRecruitsWaitingNotification _relocatedRecruitsWaitingNotification;
    public required RecruitDesertedNotification _recruitDesertedNotification;
    public required RecruitRankUpNotification _recruitRankUpNotification;
    public required AgentDiedNotification _agentDiedNotification;
    /// <summary>
    /// Same type as the death notice but a separate element, so deaths and knockouts keep separate
    /// counts and texts.
    /// </summary>
    public required AgentDiedNotification _agentKnockedOutNotification;
    public required NoSergeantsNotification _noSergeantsNotification;
    public required CanUpgradeSafeNotification _canUpgradeSafeNotification;
    public AudioClipPlayback? constructingStartedSound;
    public AudioClipPlayback? constructingFinishedSound;

    private readonly List<NotificationElement> _notificationElements = [];

    public IReadOnlyList<NotificationElement> Notices => _notificationElements;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Without clearing, a second show would list each notice twice and Place would count every
        // active one double.
        _notificationElements.Clear();
        _notificationElements.AddRange([
            _newRecruitsArrivedNotification,
            _relocatedRecruitsWaitingNotification,
            _recruitDesertedNotification,
            _recruitRankUpNotification,
            _agentDiedNotification,
            _agentKnockedOutNotification,
            _noSergeantsNotification,
            _canUpgradeSafeNotification,
        ]);
        if (Game.MessageBroker is not { } broker)
            return;
        On<NewRecruitsArrivedMessage>(broker, static (self, _) =>
            self.Place(self._newRecruitsArrivedNotification, null)
        );
        On<RecruitStartedDesertingMessage>(broker, static (self, m) =>
            self.Place(self._recruitDesertedNotification, m.RecruitController)
        );
        On<RecruitRankedUpMessage>(broker, static (self, m) =>
        {
            // Promotions below the top rank pass without a notice.
            if (m.recruit.RecruitRankController.IsMaxRank)
                self.Place(self._recruitRankUpNotification, m.recruit);
        });
        On<AllyDiedMessage>(broker, static (self, m) => self.Place(self._agentDiedNotification, m.Agent));
        On<AllyKnockedOutMessage>(broker, static (self, m) => self.Place(self._agentKnockedOutNotification, m.Agent));
        On<NoSergeantsMessage>(broker, static (self, _) => self.Place(self._noSergeantsNotification, null));
        On<FacilityUpgradeMessage>(broker, static (self, m) =>
        {
            // CheckSafe reads the safe's final tier and the money limit, so it runs again after a
            // safe upgrade; upgrades of other facilities are ignored.
            if (m.Facility.FacilityType == FacilityType.Headquarters_Safe)
                self.CheckSafe();
        });
        On<MoneyChangedMessage>(broker, static (self, _) => self.CheckSafe());
        On<ModuleConstructingStartedMessage>(broker, static (self, _) => self.constructingStartedSound?.Play());
        On<ModuleBuiltMessage>(broker, static (self, _) => self.constructingFinishedSound?.Play());
        Game.GameInstanceController?.RecruitRelocationController.RelocatedRecruitsWaiting.UntilPurge(this)
            .Subscribe(this, static (waiting, self) => self.OnRelocatedWaiting(waiting));
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var notice in _notificationElements)
            notice.Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>
    /// The panel and the action travel as subscription state, which lets the lambdas be static and
    /// capture nothing.
    /// </summary>
    private void On<T>(MessageBroker broker, Action<NotificationPanel, T> action) =>
        broker.Receive<T>().UntilPurge(this).Subscribe((this, action), static (m, s) => s.action(s.Item1, m));

    private void OnRelocatedWaiting(int waiting)
    {
        var notice = _relocatedRecruitsWaitingNotification;
        // The stream gives a number waiting, not an event. A change from 2 to 3 while the notice
        // is up is ignored, since placing it again would raise its event count.
        if (waiting == 0)
            notice.Hide(TransitionMode.OpenOrClose);
        else if (!notice.IsActive)
            Place(notice, null);
    }

    /// <summary>A notice goes right after those on screen; one still sliding out counts as on screen.</summary>
    private void Place(NotificationElement notice, object? with)
    {
        var before = 0;
        foreach (var other in _notificationElements)
        {
            // The notice itself is skipped because the index is its place once it is taken out of
            // the row. With A, B and C active and A firing again, the count is 2 and A moves
            // behind B and C.
            if (other != notice && other.IsActive)
                before++;
        }
        notice.SceneObject.Transform.SiblingIndex = before;
        notice.Show(with, TransitionMode.OpenOrClose);
    }

    private void CheckSafe()
    {
        var center = Game.CurrentCenter;
        var money = center?.MoneyController;
        // The notice needs a built headquarters, a safe below its final tier, and money exactly at
        // the limit: 500 of 500 shows it, 499 hides it. A missing center, headquarters or money
        // controller also hides it. Each passing check adds an event, which no counter shows
        // because this notice does not stack, and Hide clears them all at once.
        if (
            center?.Headquarters is { IsBuilt: true, IsSafeFinalTier: false }
            && money is not null
            && money.Money.CurrentValue == money.MaxMoney.CurrentValue
        )
            Place(_canUpgradeSafeNotification, null);
        else
            _canUpgradeSafeNotification.Hide(TransitionMode.OpenOrClose);
    }
}
