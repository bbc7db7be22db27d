/*
 * Checks how quest elements are stored as an id plus a list of parameter texts and rebuilt from
 * them. The config holds one template per id: FindID goes from an element to its id, Create goes
 * from the id to a new element, and SetData then fills in its parameters.
 */
using Korvel.Bases.Facilities;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;

namespace Korvel.Tests.Quests.Model;

public class QuestElementsConfigTests
{
    /// <summary>
    /// Two ids share one class, so FindID has to return the first, "earn". The template's amount of
    /// 9 would show up if Create copied it.
    /// </summary>
    private static readonly QuestElementsConfig Config = new()
    {
        conditions =
        [
            new()
            {
                id = "earn",
                value = new EarnMoneyProgressTracker { _amount = 9 },
            },
            new() { id = "earn_again", value = new EarnMoneyProgressTracker() },
            new() { id = "wins", value = new WinInCombatsProgressTracker() },
        ],
    };

    [Fact]
    public void An_element_written_as_its_id_and_texts_reads_back_as_a_fresh_element_of_its_class()
    {
        var tracker = new EarnMoneyProgressTracker { _amount = 250 };
        var id = Config.FindID(tracker);
        Assert.Equal("earn", id);

        var copy = Assert.IsType<EarnMoneyProgressTracker>(Config.Create<QuestProgressTracker>(id));
        Assert.Equal(1, copy._amount); // nothing comes from the template
        copy.SetData(tracker.GetData());
        Assert.Equal(250, copy._amount);
        // The description belongs to the class and shows X, not the template's amount.
        Assert.Equal("Заработать X софты", Config.conditions[0].Description);
        // Ids are case-sensitive.
        Assert.False(QuestElementsConfig.TryFindTemplate("Earn", Config.conditions, out _));
    }

    [Fact]
    public void Parameter_texts_read_back_in_order_and_a_text_that_does_not_read_throws_after_the_earlier_ones()
    {
        var tracker = new BuildFacilitiesProgressTracker
        {
            _facilityType = FacilityType.Dining_Table,
            _requiredTier = 2,
            _amount = 4,
        };
        // The order is type, tier, amount, with the enum written by name; SetData relies on the
        // same order.
        Assert.Equal(["Dining_Table", "2", "4"], tracker.GetData());
        var copy = new BuildFacilitiesProgressTracker();
        copy.SetData(tracker.GetData());
        Assert.Equal((FacilityType.Dining_Table, 2, 4), (copy._facilityType, copy._requiredTier, copy._amount));

        var faulty = new BuildFacilitiesProgressTracker();
        // Values are assigned one by one, so a failure leaves the element half filled: the type is
        // set, the tier keeps its default 1.
        Assert.Throws<FormatException>(() => faulty.SetData(["Dining_Table", "two", "4"]));
        Assert.Equal((FacilityType.Dining_Table, 1), (faulty._facilityType, faulty._requiredTier));
        // An unknown enum name and a missing text fail with different exceptions.
        Assert.Throws<ArgumentException>(() => new HireStaffProgressTracker().SetData(["Chef", "1"]));
        Assert.Throws<IndexOutOfRangeException>(() => new RecruitsRankProgressTracker().SetData(["2"]));
    }

    [Fact]
    public void A_quest_s_tooltips_name_its_parts_and_stay_readable_while_a_part_is_unset()
    {
        // ConditionTooltip describes the trigger, and ObjectiveTooltip what the interface calls
        // Condition. A new quest already has the active-from-start trigger, and a null reward
        // leaves just the label.
        var quest = new Quest { Name = "draft" };
        IParsableQuest authored = quest;
        authored.Condition = new EarnMoneyProgressTracker();
        authored.Reward = null!;
        Assert.Equal("Trigger: Активен со старта", quest.ConditionTooltip);
        Assert.Equal("Condition: Заработать X софты", quest.ObjectiveTooltip);
        Assert.Equal("Reward: ", quest.RewardTooltip);
    }
}
