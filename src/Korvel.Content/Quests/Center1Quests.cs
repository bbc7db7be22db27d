/*
 * Builds the first base's six quests as a single chain. Settings creates them in playing order and
 * hands each one to the next as its predecessor, and the Quest helper turns that link into an
 * activation condition. A new quest therefore has to be declared before the one that follows it,
 * and that follower's link must be changed too.
 */
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Core.Entities;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;

namespace Korvel.Content.Quests;

/// <summary>
/// The first base's evening: one quest at a time, each opened by paying the one before, from the first room to the
/// first attack beaten off. Quest names key the saved statuses, so a shipped name never changes.
/// </summary>
public static class Center1Quests
{
    public static QuestsSettings Settings()
    {
        // With no predecessor this quest gets no trigger, which makes it the head of the chain.
        // The module is matched by the hash of its blueprint name, so renaming the blueprint
        // changes the id sought here.
        var storeroom = Quest(
            "c1_build_storeroom",
            1,
            new BuildModuleProgressTracker { _moduleConfigID = StableHash.Of(StoreroomRoom.BlueprintName) },
            Cash(300),
            after: null
        );
        var generator = Quest(
            "c1_upgrade_generator",
            2,
            new BuildFacilitiesProgressTracker
            {
                _facilityType = FacilityType.Energy_Generator,
                _requiredTier = 2,
                _amount = 1,
            },
            new GiveGoldReward { _amount = 5 },
            after: storeroom
        );
        var earn = Quest(
            "c1_earn_cash",
            3,
            new EarnMoneyProgressTracker { _amount = 1000 },
            Cash(500),
            after: generator
        );
        var hangar = Quest(
            "c1_build_hangar",
            4,
            new BuildModuleProgressTracker { _moduleConfigID = StableHash.Of(HangarRoom.BlueprintName) },
            Cash(600),
            after: earn
        );
        var mission = Quest(
            "c1_finish_mission",
            5,
            new FinishMissionsProgressTracker { _amount = 1 },
            new GiveGoldReward { _amount = 10 },
            after: hangar
        );
        var defence = Quest(
            "c1_beat_attack",
            6,
            new WinInCombatsProgressTracker { _amount = 1 },
            Cash(800),
            after: mission
        );
        return new QuestsSettings { _quests = [storeroom, generator, earn, hangar, mission, defence] };
    }

    private static GiveMoneyReward Cash(int amount) => new() { _amount = amount };

    /// <summary>
    /// The order also serves as the icon id, so 1 to 6 must agree with QuestIcons: the third quest,
    /// earning cash, gets QuestIcons.Cash, which is 3. Renumbering a quest changes its picture as
    /// well.
    /// </summary>
    private static Quest Quest(string name, int order, QuestProgressTracker objective, QuestReward reward, Quest? after)
    {
        var quest = new Quest
        {
            Name = name,
            sortedNumber = order,
            iconID = order,
        };
        IParsableQuest authored = quest;
        authored.Condition = objective;
        authored.Reward = reward;
        // The condition names RewardTaken, so finishing the earlier quest is not enough: its
        // reward must be collected first.
        if (after is not null)
            authored.Trigger = new AnotherQuestStateActivationCondition
            {
                _questStateInfos = [new QuestStateConditionInfo(after, QuestState.RewardTaken)],
            };
        return quest;
    }
}
