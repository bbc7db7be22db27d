/*
 * Runs the first base's quests in the live game through their models, without tapping any screen.
 * One test builds the storeroom, takes its reward twice and relaunches the program, to show that
 * the quest pays once, opens the next one and keeps its state. The other reads the description of
 * each quest in the base. Both must wait for the base first, because Current and Find read the
 * loaded base and have nothing to return before that.
 */
using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>The first base's quest line in the running game: the first quest is reached, paid once, and stays paid.</summary>
public sealed class QuestPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>
    /// Searches the base loaded at the moment of the call, so after a relaunch it gives the new
    /// session's quest. An unknown name yields null despite the "!", and fails where the result is
    /// used.
    /// </summary>
    private static Quest Find(string name) => Array.Find(Current.QuestsController!.Quests!, q => q.Name == name)!;

    private void WaitForBase() => _player.WaitForBase(withStaff: false);

    [Fact]
    public void Building_the_storeroom_completes_the_first_quest_which_pays_once_and_opens_the_next_also_across_a_return()
    {
        WaitForBase();
        var first = Find("c1_build_storeroom");
        Assert.Equal(QuestState.InProgress, first.State.CurrentValue);
        Assert.Equal(QuestState.Inactive, Find("c1_upgrade_generator").State.CurrentValue);
        Assert.Same(first, Current.QuestsController!.SortedQuestContainer!.MainActiveQuest);

        var storeroom = Current.Storeroom!;
        // Adds the exact price, so the start below cannot be refused for lack of money.
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(storeroom.ConstructionCost);
        Assert.True(storeroom.TryStartConstruction(engineersCount: 1));
        storeroom.ForceCompleteConstruction();
        // The quest follows the finished room only as the game runs on, so its state is awaited,
        // not read at once.
        _player.WaitUntil(
            () => first.State.CurrentValue == QuestState.RewardAvailable,
            "the first quest",
            maxSeconds: 10
        );

        var wallet = Current.MoneyController;
        // Empties the wallet, so what it holds afterwards is the reward and nothing else. The
        // reward is then taken twice: one payment leaves 300, two would leave 600.
        Assert.True(wallet.TrySpendMoney(wallet.Money.CurrentValue));
        first.TakeReward();
        first.TakeReward();
        Assert.Equal(300, wallet.Money.CurrentValue);
        Assert.Equal(QuestState.InProgress, Find("c1_upgrade_generator").State.CurrentValue);

        var cash = wallet.Money.CurrentValue;
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.Zero);
        WaitForBase();

        Assert.Equal(QuestState.RewardTaken, Find("c1_build_storeroom").State.CurrentValue);
        Assert.Equal(QuestState.InProgress, Find("c1_upgrade_generator").State.CurrentValue);
        Assert.Equal(1, Current.QuestsController!.CompletedQuests);
        // The amount is read anew after the relaunch, since money may have come in over the
        // return; the repeated TakeReward must leave precisely this sum.
        var afterReturn = Current.MoneyController.Money.CurrentValue;
        Find("c1_build_storeroom").TakeReward();
        Assert.Equal(afterReturn, Current.MoneyController.Money.CurrentValue);
        Assert.True(afterReturn >= cash);
    }

    [Fact]
    public void Every_quest_of_the_first_base_reads_as_a_whole_sentence_with_its_names_and_numbers()
    {
        WaitForBase();
        // ToDictionary throws on a repeated key, so two quests with the same name would fail here.
        var descriptions = Current.QuestsController!.Quests!.ToDictionary(q => q.Name, q => q.Description);

        foreach (var (name, text) in descriptions)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), name);
            // An opening bracket or brace left in the text is taken as a name or number that was
            // not filled in.
            Assert.DoesNotContain("[", text, StringComparison.Ordinal);
            Assert.DoesNotContain("{", text, StringComparison.Ordinal);
        }
        // Two full sentences are compared as samples, one with a room's name and one with a
        // number, as the loop would accept a wrong but complete text.
        Assert.Equal("Build the Storeroom", descriptions["c1_build_storeroom"]);
        Assert.Equal("Earn 1000 cash", descriptions["c1_earn_cash"]);
    }
}
