using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Combat.Attacks;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Combat.Missions;
using Korvel.Content.Recruits;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offline.Settings;
using Korvel.Recruits.Ranks;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The bases of a new game. Each lives in the general dimension; its modules go to its own. Saves hold the blueprint
/// names' ids, so the names never change.
/// </summary>
public static class CenterBlueprints
{
    public static IEnumerable<EntityBuilder> All() => [Center0(), Center1(), Center2()];

    /// <summary>The outpost that the story starts from; it keeps its own cash and has no shelter, storeroom, parade ground or infirmary.</summary>
    public static EntityBuilder Center0() =>
        Blueprint(
            CenterType.Center0,
            TextKit.Own("{center.center0.title}", "Outpost"),
            TextKit.Own("{center.center0.description}", "A roadside outpost that holds a handful of survivors."),
            sceneIndex: -1,
            MoneyBalance.Center0RegularIncome,
            CentersBalance.Center0Clock()
        );

    /// <summary>The first real base, where a new game starts.</summary>
    public static EntityBuilder Center1() =>
        Blueprint(
            CenterType.Center1,
            TextKit.Own("{center.center1.title}", "Camp Harrow"),
            TextKit.Own("{center.center1.description}", "A fenced camp in the woods, with room to grow."),
            sceneIndex: 1,
            MoneyBalance.Center1RegularIncome,
            CentersBalance.Center1Clock()
        );

    public static EntityBuilder Center2() =>
        Blueprint(
            CenterType.Center2,
            TextKit.Own("{center.center2.title}", "Fort Ashby"),
            TextKit.Own("{center.center2.description}", "An old fort on the ridge, for a larger garrison."),
            sceneIndex: -1,
            MoneyBalance.Center2RegularIncome,
            CentersBalance.Center2Clock()
        );

    private static EntityBuilder Blueprint(
        CenterType type,
        Korvel.Services.Localizations.LocalizableText title,
        Korvel.Services.Localizations.LocalizableText description,
        int sceneIndex,
        float regularIncome,
        CenterTimeSettings clock
    ) =>
        new()
        {
            Name = type.ToString(),
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CenterController) },
                new CenterSettingsBuilder
                {
                    component = new CenterSettings
                    {
                        sceneIndex = sceneIndex,
                        centerIndex = type.OrdinalNumber(),
                        centerType = type,
                        title = title,
                        description = description,
                        _rewardedActionsConfig = MoneyBalance.RewardedActions($"{type}RewardedActions"),
                        _simulateOffline = type == CenterType.Center1,
                        regularIncome = regularIncome,
                        offlineIncomeShare = CentersBalance.OfflineIncomeShare,
                    },
                },
                new CenterModulesSettingsBuilder { component = Modules(type) },
                new CenterTimeSettingsBuilder { component = clock },
                new RankSettingsBuilder { component = RecruitsBalance.Ranks(type) },
                new OfflineSettingsBuilder { component = OfflineBalance.Settings() },
                AttackBalance.Aiming(),
                .. Drones(type),
                .. Quests(type),
            ],
        };

    // Only the first base has its quest line written yet.
    private static ComponentBuilder[] Quests(CenterType type) =>
        type == CenterType.Center1
            ?
            [
                new Korvel.Quests.Model.QuestSettingsComponentBuilder
                {
                    component = Korvel.Content.Quests.Center1Quests.Settings(),
                },
            ]
            : [];

    // Only a base with a scene of its own has the sky for them.
    private static ComponentBuilder[] Drones(CenterType type) =>
        type == CenterType.Center1 ? [DroneLooks.Settings(Center1Lighting.Outdoors)] : [];

    /// <summary>Every base has the same rooms for now; the first base's load skips those it never has.</summary>
    private static CenterModulesSettings Modules(CenterType type) =>
        new()
        {
            centerType = type,
            energy = Built(EnergyRoom.BlueprintName),
            headquarters = Built(HeadquartersRoom.BlueprintName),
            water = Built(WaterRoom.BlueprintName),
            shelter = Built(ShelterRoom.BlueprintName),
            storeroom = Available(StoreroomRoom.BlueprintName),
            hangar = Available(HangarRoom.BlueprintName),
            paradeGround = Available(ParadeGroundRoom.BlueprintName),
            sentinelPost = Available(SentinelPostRoom.BlueprintName),
            recruitNeedsMechanic = StableHash.Of(RecruitMechanicBlueprints.NeedsMechanicName),
            desertionMechanic = StableHash.Of(RecruitMechanicBlueprints.DesertionMechanicName),
            buffMechanic = StableHash.Of(Korvel.Content.Combat.Buffs.BuffBalance.MechanicName),
            // Only the first base has a scene with ways in yet.
            combatMechanic = type == CenterType.Center1 ? StableHash.Of(AttackBalance.Center1CombatName) : 0,
            missionMapMechanic = type == CenterType.Center1 ? StableHash.Of(MissionMapBlueprints.Center1MapName) : 0,
            // The food chain and the sergeants' quarters stand from the start: recruits go hungry from the first day.
            kitchen = Built(KitchenRoom.BlueprintName),
            dining = Built(DiningRoom.BlueprintName),
            office = Built(OfficeRoom.BlueprintName),
            infirmary = Available(InfirmaryRoom.BlueprintName),
            // New recruits are received at the checkpoint and sleep in the sector's barrack from the first day.
            checkpoint = Built(CheckpointRoom.BlueprintName),
            sector = Built(SectorRoom.BlueprintName),
            recruitGenerator = StableHash.Of(RecruitArrival.GeneratorName),
            // Recruits arm themselves here before a fight; the first locker stands from the start.
            arsenal = Built(ArsenalRoom.BlueprintName),
            // Only the first base's scene has towers, four on its corners, for sale from the start.
            _hasDefenseTowers = type == CenterType.Center1,
            defenseTowers =
                type == CenterType.Center1
                    ? [.. Enumerable.Range(1, 4).Select(i => Available(DefenseTowerRoom.BlueprintName(i)))]
                    : [],
        };

    private static ModuleInfo Built(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Built };

    private static ModuleInfo Available(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Available };
}
