/*
 * Checks how the conditions that open a quest read and write their parameters, and when they count
 * as met. Conditions are driven directly, without a controller.
 */
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;

namespace Korvel.Tests.Quests.Model;

public class ConditionsTests
{
    [Theory]
    [InlineData("i", QuestState.Inactive)]
    [InlineData("ip", QuestState.InProgress)]
    [InlineData("ra", QuestState.RewardAvailable)]
    [InlineData("rt", QuestState.RewardTaken)]
    [InlineData("done", QuestState.RewardTaken)]
    public void State_codes_read_back_and_an_unknown_code_means_paid(string code, QuestState state)
    {
        var quest = new Quest { Name = "other" };
        var condition = new AnotherQuestStateActivationCondition();
        // Items are read in pairs of quest and code, so the trailing quest without a code is
        // dropped and one entry remains.
        condition.SetParsableData([quest, code, quest]);
        var info = Assert.Single(condition._questStateInfos);
        Assert.Equal((quest, state), (info.Quest, info.RequiresState));
        // The unknown code is left out because it reads as RewardTaken, whose own code is "rt".
        if (code != "done")
            Assert.Equal(code, condition.GetParsableData().Last());
    }

    [Fact]
    public void A_switched_off_start_condition_keeps_its_quest_closed_and_a_loaded_met_one_does_not_watch_again()
    {
        var off = new ActiveFromStartCondition();
        // The text is read without regard to case.
        off.SetParsableData(["FALSE"]);
        off.OnCreated();
        Assert.False(off.Progress.CurrentValue.IsCompleted);

        var on = new ActiveFromStartCondition();
        // OnCreated is not called here; the saved 1 of 1 alone makes the condition complete.
        on.OnLoaded(
            new QuestStatus(QuestState.InProgress, default, new Korvel.Quests.Trackers.Progress(1, 1, default))
        );
        Assert.True(on.Progress.CurrentValue.IsCompleted);
        Assert.Equal(["True"], on.GetParsableData());
    }
}
