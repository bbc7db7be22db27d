/*
 * Pages the login rewards by week and keeps the page in step with the calendar controller. On show
 * it subscribes to the selected tab, the current reward index and the end of the rewards, then
 * draws the first page through UpdateCalendarInfo. ShowTabs gives each visible tab its week
 * number, and ShowWeekOfTab reads that number back to fill the reward panels, so tabs must be set
 * up before a week is drawn. Each reward panel follows the controller itself, which leaves this
 * screen only the changes of week.
 */
using Korvel.Core.Messaging;
using Korvel.Offers.Calendar;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Calendar;

/// <summary>
/// The daily login calendar: the rewards in weeks of seven, a tab for each week still to come, and today's reward
/// taken by a tap on its day.
/// </summary>
public sealed class CalendarScreen : UIElement
{
    public const int MAX_REWARD_COUNT = 7;

    public RewardPanel[] rewardPanels = [];
    public RadioButtonsGroup? radioButtonsGroup;
    public RadioButtonOfWeekInfo[] radioButtonOfWeekInfos = [];

    public override UiElementType UiElementType => UiElementType.CalendarScreen;

    private static CalendarController? Calendar => Game.GameInstanceController?.CalendarController;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (Calendar is not { } calendar)
                return;
            // The first tab is selected before subscribing, and Skip(1) drops the first value
            // delivered, because UpdateCalendarInfo below draws that week anyway.
            radioButtonsGroup?.SetActiveButton(0);
            radioButtonsGroup
                ?.SelectedTab.Skip(1)
                .UntilPurge(this)
                .Subscribe(this, static (tab, screen) => screen.ShowWeekOfTab(tab));
            UpdateCalendarInfo();
            calendar
                .CurrentRewardIndex.Skip(1)
                .DistinctUntilChanged()
                .UntilPurge(this)
                .Subscribe(this, static (index, screen) =>
                {
                    // Only the first day of a week needs new tabs and panels: going from 6 to 7
                    // redraws, while going from 4 to 5 is left to the panels' own subscriptions.
                    if (index % MAX_REWARD_COUNT == 0)
                        screen.UpdateCalendarInfo();
                });
            calendar
                .RewardsOver?.UntilPurge(this)
                .Subscribe(this, static (over, screen) =>
                {
                    // There is no Skip on this subscription, so the first value delivered counts
                    // too.
                    if (over)
                        screen.Hide(TransitionMode.OpenOrClose);
                });
        }
        catch (Exception e)
        {
            Log.Error(e.Message + "\n" + e.StackTrace, this);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var panel in rewardPanels)
            panel.Hide(TransitionMode.OpenOrClose);
        foreach (var tab in radioButtonOfWeekInfos)
            tab.Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>The tabs afresh, and the first tab's week: the week of the current reward.</summary>
    public void UpdateCalendarInfo()
    {
        ShowTabs();
        radioButtonsGroup?.SetActiveButton(0);
        // Drawn directly, so the page is refreshed even if tab 0 was already selected and the
        // selection did not change.
        ShowWeekOfTab(0);
    }

    /// <summary>Which week each tab shows, from the current week on; a last week short of seven days has none.</summary>
    public static int VisibleTabs(int rewards, int currentIndex) =>
        Math.Max(0, rewards / MAX_REWARD_COUNT - currentIndex / MAX_REWARD_COUNT);

    private void ShowTabs()
    {
        if (Calendar is not { } calendar)
            return;
        // With 30 rewards and current index 9 this is 30 / 7 - 9 / 7 = 4 - 1 = 3 tabs, showing the
        // zero-based weeks 1, 2 and 3.
        var count = VisibleTabs(calendar.Rewards.Count, calendar.CurrentRewardIndex.CurrentValue);
        var currentWeek = calendar.CurrentRewardIndex.CurrentValue / MAX_REWARD_COUNT;
        for (var t = 0; t < radioButtonOfWeekInfos.Length; t++)
        {
            var tab = radioButtonOfWeekInfos[t];
            if (t < count)
            {
                tab.SceneObject.SetActive(true);
                tab.Show(currentWeek + t, TransitionMode.OpenOrClose);
            }
            else
            {
                tab.Hide(TransitionMode.OpenOrClose);
                tab.SceneObject.SetActive(false);
            }
        }
    }

    private void ShowWeekOfTab(int tab)
    {
        // Tab numbers outside the array are ignored, which also covers a screen with no tabs
        // assigned.
        if (tab < 0 || tab >= radioButtonOfWeekInfos.Length || Calendar is not { } calendar)
            return;
        var week = radioButtonOfWeekInfos[tab].Index;
        for (var p = 0; p < rewardPanels.Length; p++)
        {
            // Zero-based week 2 and panel 3 give reward 17. Panels whose index runs past the last
            // reward are put away below.
            var index = week * MAX_REWARD_COUNT + p;
            if (index < calendar.Rewards.Count)
            {
                rewardPanels[p].SceneObject.SetActive(true);
                rewardPanels[p].Show((index, calendar.Rewards[index]), TransitionMode.OpenOrClose);
            }
            else
            {
                rewardPanels[p].Hide(TransitionMode.OpenOrClose);
                rewardPanels[p].SceneObject.SetActive(false);
            }
        }
    }
}

/// <summary>A week's tab: it keeps the week it shows and reads its number.</summary>
public sealed class RadioButtonOfWeekInfo : UIElement
{
    public Label? weekNumberText;

    /// <summary>
    /// The zero-based week last shown; it keeps its value when the tab is hidden.
    /// </summary>
    public int Index { get; private set; }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            // Show must pass a boxed int. Null or another type throws here, is logged below, and
            // leaves the previous week in place.
            Index = (int)obj!;
            if (weekNumberText is not null)
                weekNumberText.Text = (Index + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        catch (Exception e)
        {
            Log.Error(e.Message + "\n" + e.StackTrace, this);
        }
    }
}
