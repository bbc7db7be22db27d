/*
 * Drives a mission map controller inside a simulated center and checks progress, rewards, income
 * and saving. The constructor registers a blueprint as an asset, visits Center1 and collects the
 * finish and reward messages in lists. A test then gets a map from NewMap, pushes missions on with
 * AddProgress, claims through GetReward and compares balances and messages before and after.
 * Reload sends the map's entity through its save bytes and puts a second controller on it. Both
 * helpers record the missions' income just before the controller starts, which is the baseline
 * that later income checks subtract.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Services.Assets;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Bases.Centers;
using MissionSettings = Korvel.Combat.MissionMaps.MissionSettings;

namespace Korvel.Tests.Combat.MissionMaps;

/// <summary>
/// Center1 with a map of four missions in a row from the start at (0, 0): (1, 0) cash 200 with income 10, (2, 0) gold 3
/// with income 5, (3, 0) cash 50, (4, 0) a card; the shortest path runs over all four.
/// </summary>
public class MissionMapTests : CenterWorldTest
{
    private const string MapName = "TestMissionMap";

    /// <summary>
    /// The same message type is collected from the game's broker and from the app's, so a test can
    /// check that one finish reaches both as the very same object.
    /// </summary>
    private readonly List<MissionFinishedMessage> _gameFinished = [];
    private readonly List<MissionFinishedMessage> _appFinished = [];
    private readonly List<MissionRewardTakenMessage> _rewards = [];

    public MissionMapTests()
        : base(Asset(MapName, MapBlueprint(), AssetLabelNames.EntityBuilder))
    {
        // The centers have to exist before one can be visited, and Base reads the current center,
        // so the visit comes before anything else. Subscribing last keeps messages published
        // during this setup out of the lists.
        CreateCenters();
        Visit(CenterType.Center1);
        Game.MessageBroker!.Receive<MissionFinishedMessage>().Subscribe(_gameFinished.Add);
        App.MessageBroker.Receive<MissionFinishedMessage>().Subscribe(_appFinished.Add);
        App.MessageBroker.Receive<MissionRewardTakenMessage>().Subscribe(_rewards.Add);
    }

    private static CenterController Base => Game.CurrentCenter!;

    private static float MissionsIncome => Base.IncomeController.MissionsIncome.CurrentValue;

    [Fact]
    public void A_party_fills_a_mission_up_to_its_goal_and_a_finished_mission_takes_nothing_more()
    {
        var map = NewMap();
        var mission = map.GetMission(1, 0)!;

        // The goal is 300, so 250 leaves the mission open. The next 100 would make 350, but
        // progress stops at 300 and the mission finishes.
        mission.AddProgress(250);
        Assert.False(mission.IsFinished);
        Assert.Empty(_gameFinished);

        mission.AddProgress(100);
        Assert.Equal(300, mission.Status.Progress.Value);
        Assert.True(mission.IsFinished);
        var finished = Assert.Single(_gameFinished);
        Assert.Same(finished, Assert.Single(_appFinished));
        Assert.Same(mission, finished.FinishedMission);
        Assert.Equal(
            (1, false, CenterType.Center1),
            (finished.totalMissionsCompleted, finished.IsAllMissionsAreFinished, finished.centerType)
        );
        // Both counters move when the mission finishes; no reward has been claimed at this point.
        Assert.Equal((1, 1), (map.FinishedMissions.CurrentValue, map.Points.CurrentValue));

        // Progress on a finished mission must change nothing and, above all, publish no second
        // message, since listeners would count the mission twice.
        mission.AddProgress(100);
        Assert.Equal(300, mission.Status.Progress.Value);
        Assert.Single(_gameFinished);
        Assert.Equal("Center1_1_0", mission.GetMissionId());
    }

    /// <summary>
    /// The 50 percent bonus turns 200 cash into 300. The 3 gold also grows, to 4.5 by plain
    /// arithmetic, and is paid as 4. Income stays at the configured 10 or 5, untouched by the
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 300, 0, 10)]
    [InlineData(2, 0, 0, 4, 5)]
    public void A_reward_is_paid_once_with_the_cash_bonus_and_adds_its_income(
        int x,
        int y,
        int cash,
        int gold,
        float income
    )
    {
        var map = NewMap();
        ServicesRegistry
            .Get<IActiveEffectsController>()!
            .AddEffect(new MissionCompletionCashRewardIncreasePercents(50));
        var mission = map.GetMission(x, y)!;
        mission.AddProgress(1000);
        // Read after the mission has finished, so the difference measured below comes from
        // claiming alone.
        var (cashBefore, goldBefore, incomeBefore) = Balances();

        // The second claim must neither pay nor publish: the balances below allow for one payment,
        // and the reward list for one message.
        map.GetReward(mission);
        map.GetReward(mission);

        Assert.Equal((cashBefore + cash, goldBefore + gold, incomeBefore + income), Balances());
        Assert.True(mission.IsRewardTaken);
        Assert.Equal(mission.MissionReward, Assert.Single(_rewards).Reward);
    }

    [Fact]
    public void A_gold_reward_is_marked_taken_before_the_gold_saves_the_game()
    {
        var map = NewMap();
        var mission = map.GetMission(2, 0)!;
        mission.AddProgress(1000);
        // Null means that the message never came. Assert.True fails on null as well as on false,
        // so a missing payment cannot pass as a correct order.
        bool? takenWhenPaid = null;
        // Samples the flag at the moment the new gold balance is announced. If the mission were
        // marked only afterwards, a save made at that moment would hold the gold together with an
        // unclaimed reward, which could be claimed again after loading.
        using var paid = App
            .MessageBroker.Receive<GoldBalanceMessage>()
            .Subscribe(_ => takenWhenPaid = mission.IsRewardTaken);

        map.GetReward(mission);

        Assert.True(takenWhenPaid);
    }

    [Fact]
    public void A_card_reward_gives_one_shard_of_a_common_card_after_the_mission_reads_as_paid()
    {
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new Korvel.Services.Localizations.LocalizationController().Initialize());
        var cards = Game.CardsController;
        cards.Settings._configs.Add(
            new Korvel.Economy.Cards.SecretPatronsCardConfig
            {
                Name = "card_test",
                _levelData = new() { _levelCaps = [1] },
            }
        );
        // Sets the controller's own entity once more after the config was added, so that the new
        // card is taken into account.
        cards.SetEntity(cards.Entity);
        var map = NewMap();
        var mission = map.GetMission(4, 0)!;
        mission.AddProgress(1000);
        // Works like the probe in the gold test: it stays null until shards are granted, then
        // holds whether the mission already read as paid.
        bool? takenWhenGranted = null;
        using var granted = Game.MessageBroker!.Receive<Korvel.Economy.Cards.CardShardsAddedMessage>()
            .Subscribe(_ => takenWhenGranted = mission.IsRewardTaken);

        map.GetReward(mission);
        map.GetReward(mission);

        Assert.Equal(1, Assert.Single(cards.Cards).LevelData.GetShards());
        Assert.True(takenWhenGranted);
    }

    [Fact]
    public void A_reloaded_map_keeps_its_progress_and_rebuilds_the_income_of_the_rewards_taken()
    {
        var map = NewMap();
        // Leaves the missions in different states for the save: two claimed, the third finished
        // but unclaimed, and the fourth with 7 of 300.
        foreach (var (x, y) in new[] { (1, 0), (2, 0), (3, 0) })
            map.GetMission(x, y)!.AddProgress(1000);
        map.GetReward(map.GetMission(1, 0)!);
        map.GetReward(map.GetMission(2, 0)!);
        map.GetMission(4, 0)!.AddProgress(7);
        map.OnHexSelected(new(3, 0));

        var loaded = Reload(map);

        // The old map's income is already in the baseline that Reload takes, so the 15 is what the
        // new controller adds from the two claimed missions, 10 + 5. The unclaimed third mission
        // adds nothing.
        Assert.Equal(15, MissionsIncome - _incomeBeforeReload);
        Assert.Equal(
            (3, 3, 3),
            (loaded.FinishedMissions.CurrentValue, loaded.Points.CurrentValue, loaded.MissionsCompleted)
        );
        Assert.Equal(new Vector2Int(3, 0), loaded.LastSelectedHex);
        Assert.Equal(7, loaded.GetMission(4, 0)!.Status.Progress.Value);
        Assert.True(loaded.GetMission(3, 0)!.IsFinished);
        Assert.False(loaded.GetMission(3, 0)!.IsRewardTaken);
        // A claim made before the save must still count after it, so claiming mission (1, 0) again
        // leaves the cash as it was.
        var cash = Base.MoneyController.Money.CurrentValue;
        loaded.GetReward(loaded.GetMission(1, 0)!);
        Assert.Equal(cash, Base.MoneyController.Money.CurrentValue);
    }

    [Fact]
    public void An_older_save_finishes_its_share_of_the_path_unpaid_and_silently()
    {
        // Half of a path of four missions is two, so the first two come out finished and marked as
        // taken. Their income, 10 + 5, is applied, while neither finish nor reward messages
        // appear.
        var map = NewMap(transferProgress: 0.5f);

        Assert.Equal([true, true, false, false], map.Missions.Select(mission => mission.IsRewardTaken).ToArray());
        Assert.Equal(300, map.GetMission(1, 0)!.Status.Progress.Value);
        Assert.Equal((2, 2), (map.Points.CurrentValue, map.MissionsCompleted));
        Assert.Equal(15, MissionsIncome - _incomeBeforeReload);
        Assert.Empty(_gameFinished);
        Assert.Empty(_rewards);
    }

    [Fact]
    public void An_unknown_reward_type_fails_and_grants_nothing()
    {
        var map = NewMap();
        var mission = map.GetMission(3, 0)!;
        mission.AddProgress(1000);
        // C# lets any number be cast to an enum, which is how a value without a matching reward
        // type gets in.
        mission.Settings.MissionReward.RewardType = (MissionRewardType)7;
        var before = Balances();

        // The exception has to come before any balance changes and before the mission is marked,
        // or the reward would be lost or half paid.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.GetReward(mission));

        Assert.Equal(before, Balances());
        Assert.False(mission.IsRewardTaken);
        // The settings object was changed in place, so the type is put back.
        mission.Settings.MissionReward.RewardType = MissionRewardType.Cash;
    }

    /// <summary>
    /// Missions' income just before the latest controller was initialized; NewMap and Reload both
    /// overwrite it.
    /// </summary>
    private float _incomeBeforeReload;

    /// <summary>
    /// A tuple compares by value, so a single assertion covers cash, gold and income together.
    /// </summary>
    private static (float Cash, int Gold, float Income) Balances() =>
        (Base.MoneyController.Money.CurrentValue, Game.GoldController.Gold.CurrentValue, MissionsIncome);

    private MissionMapController NewMap(float transferProgress = 0)
    {
        var dimension = DimensionsUtility.GetDimension(DimensionName.Center1);
        var entity = dimension.CreateEntity(StableHash.Of(MapName))!;
        // The status is written before the controller is requested and initialized, because the
        // transfer of old progress happens during Initialize. The default of 0 transfers nothing.
        entity.GetOrAddComponent<MissionMapStatus>(TypeAlias.MissionMapStatus).transferProgress = transferProgress;
        // Has to be read before Initialize, which may already add the income of rewards that count
        // as taken.
        _incomeBeforeReload = MissionsIncome;
        var map = (MissionMapController)EntityBindingsUtility.MainController(entity)!;
        Assert.True(Finish(map.Initialize()));
        return map;
    }

    /// <summary>The map's entity through its save bytes, under a fresh controller, as the next launch sees it.</summary>
    private MissionMapController Reload(MissionMapController map)
    {
        // Going through bytes yields a separate entity, so only what is really saved can reach the
        // new controller.
        var loaded = BinarySerializerRuntime.LoadFromBytes<Entity>(BinarySerializerRuntime.GetBytes(map.Entity));
        // The loaded entity is placed in Center1 before a controller is created for it.
        loaded.SetDimension(DimensionName.Center1);
        _incomeBeforeReload = MissionsIncome;
        var controller = (MissionMapController)ECF.CreateMainController(loaded)!;
        Assert.True(Finish(controller.Initialize()));
        return controller;
    }

    private static EntityBuilder MapBlueprint()
    {
        // Each mission lies on row 0 and shares the goal of 300, so the tests differ only in
        // position and reward.
        static MissionSettings Mission(int x, MissionRewardType type, int amount, float income) =>
            new()
            {
                Position = new(x, 0),
                MissionGoal = new() { Stat = Stat.Power, Goal = 300 },
                MissionReward = new()
                {
                    RewardType = type,
                    CurrencyAmount = amount,
                    Income = income,
                },
            };
        // One component names the controller type to create and the other carries its settings.
        // The shortest path is listed separately from the missions, so a mission added here needs
        // its hex in both lists to lie on the path.
        return new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionMapController) },
                new MissionMapSettingsBuilder
                {
                    component = new()
                    {
                        _startLocation = new() { Position = new(0, 0) },
                        _missions =
                        [
                            Mission(1, MissionRewardType.Cash, 200, 10),
                            Mission(2, MissionRewardType.Gold, 3, 5),
                            Mission(3, MissionRewardType.Cash, 50, 0),
                            Mission(4, MissionRewardType.Card, 0, 0),
                        ],
                        _shortestPath = [new(1, 0), new(2, 0), new(3, 0), new(4, 0)],
                    },
                },
            ],
        };
    }
}
