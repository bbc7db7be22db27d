/*
 * Drives two faces, one for a running quest and one for a waiting reward, and lets at most one of
 * them stand. Showing the panel reads the fight's state, then either gives way or listens to the
 * sorted quests, whose changes lead to a refresh that picks the face from the main quest's state.
 * The subscription to the fight outlives a hide the panel makes itself, since the fight's end is
 * what shows it again. Each show and hide also publishes whether the strip is available.
 */
using Korvel.Bases.Centers;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's quest strip. It speaks of the current base's main quest: its objective while it runs, its reward once
/// done. It steps aside during a fight, unless the main quest is about that fight.
/// </summary>
public sealed class ActualQuestPanel : UiElementsRoot
{
    public const int NumberOfFinishedQuestsToShowNotificationFor = 3;

    public required QuestProgressElement questProgress;
    public required QuestRewardElement questReward;
    public Image? background;
    public UIElement? _bigEffect;
    public UIElement? _smallEffect;

    private bool _unavailableToShow;
    private bool _hidingItself;
    private IDisposable? _combatSub;
    private QuestSortedContainer? _listened;

    /// <summary>
    /// Looked up on each use, so it follows a change of base without being reset.
    /// </summary>
    private static QuestsController? Quests => Game.CurrentCenter?.QuestsController;

    private static bool IsMainQuestActiveInCombat => Quests?.IsMainQuestActiveInCombat() == true;

    /// <summary>
    /// The panel passes itself as the argument when a fight's end shows it again. The fight is then
    /// already followed, and following it anew would dispose the subscription whose callback is
    /// still running.
    /// </summary>
    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        // The HUD shows the strip after every load and switch of base, so the fight it steps aside for is the
        // current base's, taken anew each time.
        if (!ReferenceEquals(obj, this))
            FollowCombat();
        HideQuestElements();
        if (_unavailableToShow && !IsMainQuestActiveInCombat)
        {
            // Quest changes need no redraw while the strip gives way; the fight's subscription
            // stays and brings the strip back.
            StopListening();
            Game.MessageBroker?.Publish(new QuestRewardMessage(false));
            return;
        }
        Listen(Quests?.SortedQuestContainer);
        Refresh();
        Game.MessageBroker?.Publish(new QuestRewardMessage(true));
    }

    protected override void HideSelf(TransitionMode mode)
    {
        StopListening();
        HideQuestElements();
        // A hide from outside ends the following of the fight, or the fight's end would reopen a
        // strip that others had closed.
        if (!_hidingItself)
        {
            _combatSub?.Dispose();
            _combatSub = null;
        }
        Game.MessageBroker?.Publish(new QuestRewardMessage(false));
    }

    protected override void OnDestroyed()
    {
        _combatSub?.Dispose();
        StopListening();
    }

    private void FollowCombat()
    {
        _combatSub?.Dispose();
        _combatSub = null;
        // Cleared before the early return, so a base without a combat controller doesn't inherit
        // the last base's fight.
        _unavailableToShow = false;
        if (Game.CurrentCenter?.CombatController is not { } combat)
            return;
        var fight = combat.IsCombatInActivePhase;
        _unavailableToShow = fight.Value;
        // The present value was read just above, so the first one delivered is skipped and only
        // later changes reach the handler.
        _combatSub = fight.Skip(1).Subscribe(this, static (on, self) => self.OnFightChanged(on));
    }

    private void OnFightChanged(bool fighting)
    {
        _unavailableToShow = fighting;
        if (!fighting)
            Show(this, TransitionMode.OpenOrClose);
        else if (!IsMainQuestActiveInCombat)
            HideItself();
    }

    private void HideItself()
    {
        // Read by HideSelf during the call below. The finally clears it even if hiding throws;
        // left set, it would make a later outside hide keep the subscription.
        _hidingItself = true;
        try
        {
            Hide(TransitionMode.OpenOrClose);
        }
        finally
        {
            _hidingItself = false;
        }
    }

    private void Listen(QuestSortedContainer? container) =>
        _listened = QuestSortedContainer.MoveListener(_listened, container, Refresh);

    private void StopListening() => Listen(null);

    private void Refresh()
    {
        var quest = Quests?.SortedQuestContainer?.MainActiveQuest;
        // Tested here too, because the main quest can change during a fight that the strip stayed
        // up for.
        if (quest is null || (_unavailableToShow && !IsMainQuestActiveInCombat))
        {
            HideQuestElements();
            return;
        }
        switch (quest.State.CurrentValue)
        {
            case QuestState.RewardAvailable:
                // Clears the other face first, as a quest may go from running to done while the
                // strip is up.
                HideQuestElements();
                SetBackground(true);
                questReward.Show(quest, TransitionMode.OpenOrClose);
                PlayEffects();
                break;
            case QuestState.InProgress:
                HideQuestElements();
                SetBackground(true);
                questProgress.Show(quest, TransitionMode.OpenOrClose);
                break;
        }
    }

    private void HideQuestElements()
    {
        SetBackground(false);
        questProgress.Hide(TransitionMode.OpenOrClose);
        questReward.Hide(TransitionMode.OpenOrClose);
        SetEffect(_bigEffect, false);
        SetEffect(_smallEffect, false);
    }

    /// <summary>The first base's first few rewards are made much of; later ones and other bases' are not.</summary>
    private void PlayEffects()
    {
        // With a limit of 3, counts of 0, 1 and 2 completed quests get the effects and a count of
        // 3 does not.
        if (
            Game.CurrentCenter?.CenterType != CenterType.Center1
            || Quests is not { } quests
            || quests.CompletedQuests >= NumberOfFinishedQuestsToShowNotificationFor
        )
            return;
        SetEffect(_bigEffect, true);
        SetEffect(_smallEffect, true);
    }

    private void SetBackground(bool on)
    {
        if (background is not null)
            background.Enabled = on;
    }

    private static void SetEffect(UIElement? effect, bool on)
    {
        if (effect is null)
            return;
        effect.SceneObject.SetActive(on);
        if (on)
            effect.Show(null, TransitionMode.OpenOrClose);
        else
            effect.Hide(TransitionMode.OpenOrClose);
    }
}
