/*
 * Follows one quest by taps, from its row in the quests list to the staff screen and back to the
 * list for its reward. The quests before it are completed by direct calls, since they only serve
 * to open it. Quest states move with the running game, so WaitFor plays on until the state is
 * reached before a reward is taken or a result read. After the payment the program quits and is
 * relaunched, and the quest is looked up again to show that its state was kept and that it does
 * not pay twice.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>A quest of the first base's chain followed by taps: from the quests list to its goal, then paid once.</summary>
public sealed class QuestChainPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    private static CenterController Current => Game.CurrentCenter!;

    private static Quest Find(string name) => Array.Find(Current.QuestsController!.Quests!, q => q.Name == name)!;

    /// <summary>
    /// Null also for a screen that is active but not showing, and when there is no UiManager, so
    /// one null check serves for "open" and for "closed".
    /// </summary>
    private static T? Showing<T>()
        where T : UIElement =>
        UiManager.Instance?.GetActiveUiElement<T>() is { IsShowing: true } screen ? screen : null;

    private void WaitForBase() => _player.WaitForBase(inputFree: true);

    private void WaitFor(Quest quest, QuestState state) =>
        _player.WaitUntil(() => quest.State.CurrentValue == state, $"{quest.Name} to be {state}", maxSeconds: 10);

    /// <summary>Opens the quests list and taps the button of the quest's row: "Go" while it runs, "Claim" once done.</summary>
    private void TapQuestButton(Quest quest, string caption)
    {
        _player.Tap("QuestsButton");
        _player.WaitUntil(() => Showing<QuestsScreen>() is not null, "the quests screen", maxSeconds: 5);
        _player.Wait(0.5);
        // Panels may be present but inactive, so the quest alone does not identify the row on
        // show; Single fails when there is no such row or more than one.
        var row = Showing<QuestsScreen>()!._questPanels.Single(p => p.SceneObject.ActiveSelf && p.Quest == quest);
        Assert.Equal(caption, row.button.btnText!.Text);
        Shot("quests-" + caption.ToLowerInvariant());
        // Tapped by position, as other rows can carry a button with the same caption.
        _player.Tap(UiQuery.ScreenCenter(row.button.btn!.SceneObject));
    }

    [Fact]
    public void The_cook_quest_leads_to_the_staff_screen_where_a_hire_completes_it_and_it_pays_once_also_after_a_return()
    {
        WaitForBase();
        // The quarters' line opens once the first room is paid; its first quest asks for a second bunk.
        var storeroom = Find("c1_build_storeroom");
        Current.Storeroom!.ForceBuild();
        WaitFor(storeroom, QuestState.RewardAvailable);
        storeroom.TakeReward();
        // Takes the first bed still at tier 0. The upgrade is forced and then awaited, because the
        // quest can only complete once it is done.
        var bunk = Current
            .InnerModules(includeChildren: true)
            .OfType<FacilitiesModuleController>()
            .SelectMany(m => m.Facilities)
            .First(f => f.FacilityType == FacilityType.Living_Room_Bed && f.CurrentTier == 0);
        var upgrade = bunk.Upgrade(force: true);
        _player.WaitUntil(() => upgrade.IsCompleted, "the second bunk", maxSeconds: 5);
        var bed = Find("c1_set_up_bed");
        WaitFor(bed, QuestState.RewardAvailable);
        bed.TakeReward();

        var quest = Find("c1_hire_cook");
        Assert.Equal(QuestState.InProgress, quest.State.CurrentValue);
        var cooks = Current.StaffController.CooksGuild!;
        // Gives exactly the price of one cook, so the hire cannot fail for lack of money.
        Current.MoneyController.AddMoney(cooks.HireCost);

        TapQuestButton(quest, "Go");
        _player.WaitUntil(() => Showing<StaffScreen>() is not null, "the staff screen", maxSeconds: 5);
        // "Go" must also take the quests screen away, not just open the staff screen over it.
        Assert.Null(Showing<QuestsScreen>());
        _player.Wait(0.5);
        var panel = Showing<StaffScreen>()!.GuildPanels.Single(p => p.Guild == cooks);
        _player.Tap(UiQuery.ScreenCenter(panel.hireButton.SceneObject));
        WaitFor(quest, QuestState.RewardAvailable);
        Assert.Equal(2, cooks.TotalStaffCount);
        _player.Back();
        _player.WaitUntil(() => Showing<StaffScreen>() is null, "the staff screen to close", maxSeconds: 5);

        // Read after the hire is paid and before "Claim" is tapped, so the difference below is the
        // reward of 250 alone.
        var cash = Current.MoneyController.Money.CurrentValue;
        TapQuestButton(quest, "Claim");
        WaitFor(quest, QuestState.RewardTaken);
        _player.Wait(0.5);
        Assert.Equal(cash + 250, Current.MoneyController.Money.CurrentValue, 0.5f);
        // Holds in either case: the list is still open without the quest's row, or it has closed
        // and the empty list stands for it.
        Assert.DoesNotContain(Showing<QuestsScreen>()?._questPanels ?? [], p =>
            p.SceneObject.ActiveSelf && p.Quest == quest
        );
        Assert.Equal(QuestState.InProgress, Find("c1_set_up_mop").State.CurrentValue);

        var paid = Current.MoneyController.Money.CurrentValue;
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        // A new lookup is needed, since the quest found earlier belongs to the session that has
        // ended.
        var again = Find("c1_hire_cook");
        Assert.Equal(QuestState.RewardTaken, again.State.CurrentValue);
        // The three are the storeroom, the bed and the cook, whose rewards were all taken before
        // the quit.
        Assert.Equal(3, Current.QuestsController!.CompletedQuests);
        var afterReturn = Current.MoneyController.Money.CurrentValue;
        Assert.True(afterReturn >= paid, $"{afterReturn} after the return, {paid} before");
        // Money may have grown over the return, so the second payment is ruled out against the
        // amount read just before this call, not against the one from before the quit.
        again.TakeReward();
        Assert.Equal(afterReturn, Current.MoneyController.Money.CurrentValue);
    }
}
