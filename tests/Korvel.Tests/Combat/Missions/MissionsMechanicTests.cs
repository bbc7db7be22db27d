/*
 * Checks a list of missions whose rewards are claimed by index and which can open the next center.
 * The constructor registers the missions and two lists as assets, because a list refers to its
 * missions, and a mission to those it requires, by the stable hash of a name. NewList creates a
 * list in the current dimension, then initializes and activates it. The tests claim rewards and
 * watch balances, mission statuses and the center unlock message.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Services.Assets;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Combat.Missions;

/// <summary>
/// Center1 with a mission list: "Ready" (starts at its goal, cash 100, income 5), "Waiting" (needs "Ready") and
/// "Gold" (starts at its goal, gold 100).
/// </summary>
public class MissionsMechanicTests : CenterWorldTest
{
    private readonly List<CenterUnlockedMessage> _unlocked = [];

    /// <summary>
    /// Each mission has a goal of 10. Starting at 10 makes a reward claimable from the outset, so
    /// the tests never have to add progress, while "Waiting" starts at 0 behind its requirement.
    /// </summary>
    public MissionsMechanicTests()
        : base(
            Asset("Ready", Mission(MissionRewardType.Cash, 100, 5, start: 10), AssetLabelNames.EntityBuilder),
            Asset("Waiting", Mission(MissionRewardType.Cash, 50, 0, start: 0, "Ready"), AssetLabelNames.EntityBuilder),
            Asset("Gold", Mission(MissionRewardType.Gold, 100, 0, start: 10), AssetLabelNames.EntityBuilder),
            Asset("TwoMissions", List("Ready", "Gold"), AssetLabelNames.EntityBuilder),
            Asset("ThreeMissions", List("Ready", "Waiting", "Gold"), AssetLabelNames.EntityBuilder)
        )
    {
        CreateCenters();
        Visit(CenterType.Center1);
        Game.MessageBroker!.Receive<CenterUnlockedMessage>().Subscribe(_unlocked.Add);
    }

    [Fact]
    public void Rewards_are_paid_once_with_the_cash_bonus_and_a_finished_mission_opens_those_waiting_for_it()
    {
        // The 25 percent raises the 100 cash of "Ready" to 125, while the 100 gold of "Gold" is
        // paid unchanged.
        ServicesRegistry
            .Get<IActiveEffectsController>()!
            .AddEffect(new MissionCompletionCashRewardIncreasePercents(25));
        var list = NewList("ThreeMissions");
        // "Ready" has already reached its goal here and "Waiting" is still locked, so reaching the
        // goal is not enough to meet a requirement; the reward has to be claimed.
        Assert.Equal(
            [
                MissionCompletionStatus.RewardAvailable,
                MissionCompletionStatus.Locked,
                MissionCompletionStatus.RewardAvailable,
            ],
            list.Missions.Select(mission => mission.CurrentCompletionStatus).ToArray()
        );
        var cash = Game.CurrentCenter!.MoneyController.Money.CurrentValue;
        var gold = Game.GoldController.Gold.CurrentValue;

        // The result names the currency paid. Null means that nothing was paid, as on the second
        // claim of the same index.
        Assert.Equal(Currency.Cash, list.GetReward(0));
        Assert.Null(list.GetReward(0));
        Assert.Equal(Currency.Gold, list.GetReward(2));

        Assert.Equal(cash + 125, Game.CurrentCenter.MoneyController.Money.CurrentValue);
        Assert.Equal(gold + 100, Game.GoldController.Gold.CurrentValue);
        // Claiming "Ready" moved "Waiting" from locked to available without reloading the list.
        Assert.Equal(MissionCompletionStatus.Available, list.Missions[1].CurrentCompletionStatus);
        Assert.Equal((2, 2), (list.FinishedMissionsAmount, list.MissionsCompleted));
        Assert.True(list.CheckMissionsFinished([StableHash.Of("Ready"), StableHash.Of("Gold")]));
        // Two of three missions are claimed, so the list is still open and no center may be
        // unlocked yet.
        Assert.False(list.IsAllMissionsFinished);
        Assert.Empty(_unlocked);
    }

    [Fact]
    public void Finishing_the_first_bases_whole_list_opens_a_locked_second_base_once()
    {
        // The second center is locked first, so that finishing the list has something to open.
        Center(CenterType.Center2).CenterStatus = CenterStatus.Locked;
        var list = NewList("TwoMissions");

        // The unlock hangs on the last claim: after index 0 nothing is published, after index 1
        // one message is, and claiming index 1 again adds none.
        list.GetReward(0);
        Assert.Empty(_unlocked);
        list.GetReward(1);
        list.GetReward(1);

        Assert.Equal(CenterType.Center2, Assert.Single(_unlocked).CenterType);
        // The opened center becomes NotActive: no longer locked, but not running either.
        Assert.Equal(CenterStatus.NotActive, Center(CenterType.Center2).CenterStatus);
        list.Deactivate();
        Assert.Null(list.GetReward(0));
    }

    private static MissionsMechanic NewList(string name)
    {
        var dimension = Dimension.Current!;
        var list = (MissionsMechanic)ECF.CreateWithEntityBuilder(StableHash.Of(name), dimension)!;
        // Init comes before Activate, and both must have run before a test reads statuses or
        // claims rewards.
        list.Init(isFirstLoad: true);
        list.Activate();
        return list;
    }

    /// <summary>
    /// The order of the names sets the indexes that GetReward takes. Each name must match a
    /// registered asset exactly, since only its hash is stored.
    /// </summary>
    private static EntityBuilder List(params string[] missions) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionsMechanic) },
                new MissionsMechanicSettingsBuilder
                {
                    component = new() { missions = [.. missions.Select(name => StableHash.Of(name))] },
                },
            ],
        };

    /// <summary>
    /// The start value is the progress a mission is created with, against a fixed goal of 10. With
    /// no names given the requirement list is empty and the mission is not held back by others.
    /// </summary>
    private static EntityBuilder Mission(
        MissionRewardType type,
        int amount,
        float income,
        float start,
        params string[] required
    ) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionController) },
                new MissionSettingsBuilder
                {
                    component = new()
                    {
                        missionProgress = new(Stat.Power, 10, start),
                        missionReward = new()
                        {
                            RewardType = type,
                            CurrencyAmount = amount,
                            Income = income,
                        },
                        requiredMissions = [.. required.Select(name => StableHash.Of(name))],
                    },
                },
            ],
        };
}
