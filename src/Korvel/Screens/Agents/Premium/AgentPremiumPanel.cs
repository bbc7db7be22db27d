/*
 * Offers a timed boost to one staff agent through three faces: the gold button, a greyed button
 * when gold is short, and the running countdown. OnShow binds the agent and his guild's boost
 * terms, then follows the boost flag and the gold; later redraws go through OnBoostChanged and
 * CheckGold. BuyBoost only spends the gold and starts the boost, leaving the flag's subscription
 * to switch the faces. EndSubscriptions ends the flag and timer subscriptions, while the gold one
 * lasts until the panel's purge.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Analytics.Events;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Recruits.Model;
using Korvel.Recruits.Staff;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Sells a staff member a spell of harder, faster work for gold, and counts the spell down once bought. Recruits are
/// not sold it.
/// </summary>
public sealed class AgentPremiumPanel : UIElement
{
    private const float TimerRefreshSeconds = 0.5f;

    public AvailablePremiumButtonContainer availableMotivation = new();
    public AcquiredPremiumButtonContainer acquiredMotivation = new();
    public DisabledGoldButton unavailableByGoldMotivation = new();
    public LocalizableText buyBoostTitle = new();
    public LocalizableText waitBoostTitle = new();

    private BaseAgentController? _agent;
    /// <summary>
    /// Terms of the guild last shown, null before the first show and after a hide; CheckGold and
    /// BuyBoost do nothing while it is null.
    /// </summary>
    private BoostInfo? _boostInfo;
    private string _waitTitle = "";
    private IDisposable? _boostSubscription;
    private IDisposable? _timerSubscription;

    public BaseAgentController? Agent => _agent;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The click is bound once and reads the agent at click time, so showing another agent
        // needs no new handler.
        if (availableMotivation.GoldButton is { } buy)
        {
            buy.OnClick().Subscribe(this, static (_, panel) => panel.BuyBoost()).AddTo(this);
            buy.SetTitle(buyBoostTitle.Localize());
        }
        _waitTitle = waitBoostTitle.Localize();
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Recruits share the base controller type, so they need a test of their own; the return
        // comes before any state is touched.
        if (obj is not BaseAgentController agent || agent is RecruitController)
            return;
        _agent = agent;
        EndSubscriptions();
        // A missing centre and a missing guild both end as null here, and so in the same
        // exception.
        var guild = Game.CurrentCenter?.StaffController.GetGuildController(agent.AgentType)
            ?? throw new InvalidOperationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Could not find guild for agent of type {0}",
                    agent.AgentType
                )
            );
        _boostInfo = guild.BoostInfo;
        SceneObject.SetActive(true);
        availableMotivation.GoldButton?.Show(_boostInfo.boostCost, TransitionMode.OpenOrClose);
        // Without a premium controller there is no flag to follow, so the unboosted face is drawn
        // once by hand.
        if (agent.AgentPremiumController is { } premium)
            _boostSubscription = premium.HasBoost.Subscribe(this, static (has, panel) => panel.OnBoostChanged(has));
        else
            OnBoostChanged(false);
        Game.GoldController.Gold.UntilPurge(this).Subscribe(this, static (_, panel) => panel.CheckGold());
    }

    protected override void OnHide(TransitionMode mode)
    {
        EndSubscriptions();
        _boostInfo = null;
        SceneObject.SetActive(false);
        availableMotivation.GoldButton?.Hide(TransitionMode.OpenOrClose);
    }

    protected override void OnDestroyed() => EndSubscriptions();

    private bool HasBoost => _agent?.AgentPremiumController?.HasBoost.CurrentValue == true;

    private void OnBoostChanged(bool hasBoost)
    {
        // The old timer goes first, so that a repeated true does not leave two intervals writing
        // the same text.
        _timerSubscription?.Dispose();
        _timerSubscription = null;
        if (hasBoost)
        {
            if (acquiredMotivation.ButtonIcon is { } icon)
                icon.Sprite = UiHelper.BoostIcon();
            // Written at once, since the interval's first tick comes only after half a second.
            WriteTimeLeft();
            _timerSubscription = FrameStreams
                .Interval(TimerRefreshSeconds)
                .Subscribe(this, static (_, panel) => panel.WriteTimeLeft());
        }
        availableMotivation.SetActive(!hasBoost);
        acquiredMotivation.SetActive(hasBoost);
        // Runs last because it may overrule the offer just switched on: at a cost of 50 with 30
        // gold, the offer goes off again and the greyed button comes on.
        CheckGold();
    }

    private void WriteTimeLeft()
    {
        if (_agent?.AgentPremiumController?.BoostTimer is not { } timer || acquiredMotivation.Description is null)
            return;
        acquiredMotivation.Description.Text = _waitTitle + "\n" + timer.TimeLeft().Localized();
    }

    private void CheckGold()
    {
        if (_boostInfo is not { } boost)
            return;
        if (HasBoost)
        {
            unavailableByGoldMotivation.SetActive(false);
            return;
        }
        unavailableByGoldMotivation.SetTitle(buyBoostTitle.Localize());
        unavailableByGoldMotivation.SetGold(boost.boostCost);
        // The comparison is strict, so gold equal to the cost still shows the offer.
        var isShort = Game.GoldController.GoldLeft < boost.boostCost;
        unavailableByGoldMotivation.SetActive(isShort);
        availableMotivation.SetActive(!isShort);
    }

    private void BuyBoost()
    {
        if (_agent is not { AgentPremiumController: { } premium } || _boostInfo is not { } boost)
            return;
        var gold = Game.GoldController;
        if (!gold.CanSpend(boost.boostCost))
            return;
        gold.SpendGold(boost.boostCost, GoldSink.BoostAgent);
        premium.BoostAgent(boost.BoostDuration, boost.workBoost, boost.speedBoost);
        // Saved after both the payment and the boost, so that the save does not hold one without
        // the other.
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
        ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.StaffMotivation, boost.boostCost);
    }

    private void EndSubscriptions()
    {
        _boostSubscription?.Dispose();
        _boostSubscription = null;
        _timerSubscription?.Dispose();
        _timerSubscription = null;
    }
}
