/*
 * Builds the running game that economy tests derive from. The constructor registers blueprints for
 * the game instance and two centers, creates the instance entity, hangs the shared controllers on
 * it and then loads Center1. Derived tests read the Game-wide wallet and income through Wallet and
 * Income, switch bases with LoadCenter and move the clock with PassGameHours. Game's controllers
 * are put in place before a center is loaded.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Recruits.Ranks;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Economy;

/// <summary>
/// A running game whose game instance holds a wallet, an income and the action rewards, and a loaded Center1 whose
/// clock stands at 05:59:00 and earns 100 an hour before bonuses, with a safe of 1000 in its headquarters.
/// </summary>
public abstract class EconomyWorld : GameWorldTest
{
    /// <summary>
    /// Tests write the sums that follow from this value as plain numbers, such as 200 after two
    /// hours, so changing it means changing them too.
    /// </summary>
    protected const float RegularIncome = 100;

    protected EconomyWorld()
        : base([
            Asset(
                "GameInstance",
                new EntityBuilder
                {
                    componentBuilders = [new TypeComponentBuilder { component = new(TypeAlias.GameInstance) }],
                },
                AssetLabelNames.EntityBuilder
            ),
            .. SafeBaseAssets(),
            Asset("Center1", CenterBlueprint(CenterType.Center1), AssetLabelNames.EntityBuilder),
            Asset("Center0", CenterBlueprint(CenterType.Center0), AssetLabelNames.EntityBuilder),
        ])
    {
        // The state is read before Game.Initialize and put back after it, so the game goes on with
        // the state the base class gave it.
        var state = Game.GameState;
        Game.Initialize();
        Game.SetGameState(state);
        // The hashed name must match the name the blueprint was registered under in the base call.
        var instance = General.CreateEntity(StableHash.Of("GameInstance"))!;
        Game.MoneyController = EntityBindingsUtility.GetOrCreateController<MoneyController>(instance);
        Game.IncomeController = EntityBindingsUtility.GetOrCreateController<IncomeController>(instance);
        Game.RewardedActionsController = EntityBindingsUtility.GetOrCreateController<RewardedActionsController>(
            instance
        );
        Center1 = LoadCenter("Center1");
        SetCashCap(1000);
    }

    protected CenterController Center1 { get; }

    /// <summary>
    /// Looked up through Game at each use. It stays the shared wallet even after Center0 is loaded,
    /// since that center has a controller of its own.
    /// </summary>
    protected MoneyController Wallet => Game.MoneyController;

    protected IncomeController Income => Game.IncomeController;

    /// <summary>Makes the base current with its clock running, as the preparation of a base does.</summary>
    protected CenterController LoadCenter(string name)
    {
        // The order matters: the controller gets its entity and is linked as its main controller
        // before Initialize runs, and the base with its safe is loaded once the center type is
        // known. The clock starts last, so no game time passes during the setup.
        var entity = General.CreateEntity(StableHash.Of(name))!;
        var center = new CenterController();
        center.SetEntity(entity);
        EntityBindingsUtility.LinkMainController(entity, center);
        Finish(center.Initialize());
        LoadBaseWithSafe(center.CenterType);
        center.CenterTimeController.Activate();
        center.CenterTimeController.RunTime();
        return center;
    }

    /// <summary>A game hour is 30 real seconds.</summary>
    protected void PassGameHours(double hours) => Advance(hours * 30);

    /// <summary>
    /// Both centers share this blueprint and differ in type alone. The clock is one minute short of
    /// 06:00, so a tenth of a game hour, three real seconds, already crosses the first full hour
    /// and brings the first payment.
    /// </summary>
    private static EntityBuilder CenterBlueprint(CenterType type) =>
        new()
        {
            componentBuilders =
            [
                new CenterSettingsBuilder
                {
                    component = new CenterSettings
                    {
                        centerType = type,
                        regularIncome = RegularIncome,
                        _rewardedActionsConfig = new RewardedActionsConfig
                        {
                            _recruitSignedReward = 50,
                            _recruitUpgradedReward = 120,
                            _enemyKilledReward = 15,
                            _droneDownedReward = 40,
                        },
                    },
                },
                new CenterModulesSettingsBuilder { component = SafeBaseModules(type) },
                new RankSettingsBuilder { component = new RankSettings { ranksData = [new(0, 10)] } },
                new CenterTimeSettingsBuilder
                {
                    component = new CenterTimeSettings
                    {
                        year = 2026,
                        month = 3,
                        timeInterval = new TimeInterval
                        {
                            days = 3,
                            hours = 5,
                            minutes = 59,
                        },
                    },
                },
            ],
        };
}
