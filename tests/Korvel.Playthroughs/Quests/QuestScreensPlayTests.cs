/*
 * Drives the running game through a Player that taps, waits and reads text, while Current and Find
 * read the live quest state behind the screen, so the two sides can be compared. WaitForBase has
 * to come first, because Current and Find dereference the current base without a null check. Both
 * tests end in the same sequence: quit, wait for the quit request, relaunch, wait for the base
 * again. The helpers look their objects up at each call, so after the relaunch they read the new
 * session's base.
 */
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The quest strip, the quests button and the quests screen in the running game, played by taps.</summary>
public sealed class QuestScreensPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static Quest Find(string name) => Array.Find(Current.QuestsController!.Quests!, q => q.Name == name)!;

    private static bool Showing(UiElementType type) => UiManager.Instance!.IsShowing(type);

    private void WaitForBase() => _player.WaitForBase(withStaff: false);

    [Fact]
    public void The_strip_and_the_screen_lead_to_the_first_quest_and_its_reward_is_claimed_by_a_tap_once_also_after_a_return()
    {
        WaitForBase();
        _player.Expect("Build the Storeroom");
        _player.Expect("0/1");

        _player.Tap("QuestProgress");
        _player.Wait(1);
        Assert.True(Showing(UiElementType.ModuleScreen_Available));
        _player.Back();
        _player.Wait(1);

        _player.Tap("QuestsButton");
        _player.Wait(1);
        Assert.True(Showing(UiElementType.QuestsScreen));
        _player.Expect("Quests");
        _player.Expect("Go");
        _player.Tap("QuestButton");
        _player.Wait(1);
        Assert.False(Showing(UiElementType.QuestsScreen));
        Assert.True(Showing(UiElementType.ModuleScreen_Available));
        _player.Back();
        _player.Wait(1);

        var storeroom = Current.Storeroom!;
        // Adding exactly the construction cost keeps the start of construction from depending on
        // the money the base opens with.
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(storeroom.ConstructionCost);
        Assert.True(storeroom.TryStartConstruction(engineersCount: 1));
        storeroom.ForceCompleteConstruction();
        _player.WaitFor("Claim", 10);
        var wallet = Current.MoneyController;
        // Emptying the wallet makes the reward the only money in it, so the 300 asserted after the
        // tap is the payment itself; a second payment would raise it.
        Assert.True(wallet.TrySpendMoney(wallet.Money.CurrentValue));

        _player.Tap("QuestReward");
        _player.Wait(1);
        Assert.Equal(300, wallet.Money.CurrentValue);
        Assert.Equal(QuestState.RewardTaken, Find("c1_build_storeroom").State.CurrentValue);
        _player.Expect("Claim", shown: false);
        // The next quest is taken from the controller, not spelled out, so the test holds
        // whichever quest follows. Its description is compared again after the relaunch.
        var next = Current.QuestsController!.SortedQuestContainer!.MainActiveQuest!;
        _player.Expect(next.Description);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();
        _player.Wait(1);
        _player.Expect(next.Description);
        _player.Expect("Claim", shown: false);
        Assert.Equal(QuestState.RewardTaken, Find("c1_build_storeroom").State.CurrentValue);
        Assert.Equal(1, Current.QuestsController!.CompletedQuests);
    }

    [Fact]
    public void The_strip_steps_aside_in_every_fight_and_follows_the_fights_of_the_base_loaded_after_a_return()
    {
        WaitForBase();
        var said = new List<bool>();
        // Subscribed before the first fight so that no message is missed. Each round sends false
        // on entering and true on leaving, which gives false, true, false, true over two rounds; a
        // duplicate message would lengthen the list.
        using var heard = Game.MessageBroker!.Receive<QuestRewardMessage>().Subscribe(m => said.Add(m.IsAvailable));
        _player.Expect("Build the Storeroom");

        for (var fight = 0; fight < 2; fight++)
        {
            Fight(true);
            _player.Expect("Build the Storeroom", shown: false);
            Fight(false);
            _player.Expect("Build the Storeroom");
        }
        Assert.Equal([false, true, false, true], said);

        // Neither a return from a fight nor the HUD shown again adds one more redraw of the strip.
        UiManager.Instance!.ShowUiElement(UiElementType.GameView);
        _player.Wait(0.5);
        var strip = UiManager
            .Instance!.GetActiveUiElement(UiElementType.GameView)!
            .SceneObject.GetInChildren<ActualQuestPanel>()!;
        var redrawn = 0;
        // The subscription lives only for the one statement below, so it counts the purges raised
        // while SetCurrent runs and nothing later. Half a step is a real change, yet the text
        // still reads 0/1.
        using (strip.questProgress.OnPurgeAsObservable().Subscribe(_ => redrawn++))
            Find("c1_build_storeroom").Objective.SetCurrent(0.5f);
        Assert.Equal(2, redrawn);
        _player.Expect("0/1");

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();
        _player.Wait(1);
        _player.Expect("Build the Storeroom");
        // The strip must now follow the combat controller of the newly loaded base, since Fight
        // looks Current up again.
        Fight(true);
        _player.Expect("Build the Storeroom", shown: false);
        Fight(false);
        _player.Expect("Build the Storeroom");
    }

    /// <summary>
    /// Sets the active-phase flag directly, so no enemies or real combat are needed, then gives the
    /// strip half a second to react.
    /// </summary>
    private void Fight(bool on)
    {
        Current.CombatController!.IsCombatInActivePhase.Value = on;
        _player.Wait(0.5);
    }
}
