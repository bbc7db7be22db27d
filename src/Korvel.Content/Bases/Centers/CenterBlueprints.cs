using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Combat.Attacks;
using Korvel.Content.Recruits;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offline.Settings;
using Korvel.Recruits.Ranks;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The bases' entities, made from their declarations. Each lives in the general dimension; its modules go to its own.
/// Saves hold the blueprint names' ids, so the names never change.
/// </summary>
public static class CenterBlueprints
{
    public static IEnumerable<EntityBuilder> All() => CenterBases.All.Select(Blueprint);

    public static EntityBuilder Blueprint(CenterBase center) =>
        new()
        {
            Name = center.Type.ToString(),
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CenterController) },
                new CenterSettingsBuilder
                {
                    component = new CenterSettings
                    {
                        sceneIndex = center.SceneIndex,
                        centerIndex = center.Type.OrdinalNumber(),
                        centerType = center.Type,
                        title = center.Title,
                        description = center.Description,
                        _rewardedActionsConfig = MoneyBalance.RewardedActions($"{center.Type}RewardedActions"),
                        _simulateOffline = center.SimulateOffline,
                        regularIncome = center.RegularIncome,
                        offlineIncomeShare = CentersBalance.OfflineIncomeShare,
                    },
                },
                new CenterModulesSettingsBuilder { component = center.Modules() },
                new CenterTimeSettingsBuilder { component = center.Clock() },
                new RankSettingsBuilder { component = center.Ranks() },
                new OfflineSettingsBuilder { component = OfflineBalance.Settings() },
                AttackBalance.Aiming(),
                .. center.Components(),
            ],
        };

    /// <summary>
    /// The rooms and mechanics every base has for now, with the states a new game finds them in. A base's load skips
    /// those that its kind never has.
    /// </summary>
    public static CenterModulesSettings Rooms(CenterType type) =>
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
        };

    public static ModuleInfo Built(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Built };

    public static ModuleInfo Available(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Available };
}
