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
using Korvel.Services.Sprites;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The bases' entities, made from their declarations. Each lives in the general dimension; its modules go to its own.
/// Saves hold the blueprint names' ids, so the names never change.
/// </summary>
public static class CenterBlueprints
{
    public static IEnumerable<EntityBuilder> All() => CenterBases.All.Select(Blueprint);

    /// <summary>The name of the base's blueprint, without making the blueprint.</summary>
    public static string BlueprintName(CenterBase center) => center.Type.ToString();

    public static EntityBuilder Blueprint(CenterBase center) =>
        new()
        {
            Name = BlueprintName(center),
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CenterController) },
                new CenterSettingsBuilder
                {
                    component = new CenterSettings
                    {
                        sceneIndex = center.SceneIndex,
                        centerIndex = center.CenterIndex ?? center.Type.OrdinalNumber(),
                        centerType = center.Type,
                        title = center.Title,
                        description = center.Description,
                        icon = center.Icon is { } icon ? SpriteSource.FromSprite(icon) : null,
                        picture = center.Picture is { } picture ? SpriteSource.FromSprite(picture) : null,
                        _rewardedActionsConfig = MoneyBalance.RewardedActions($"{center.Type}RewardedActions"),
                        _simulateOffline = center.SimulateOffline,
                        regularIncome = center.RegularIncome,
                        offlineIncomeShare = CentersBalance.OfflineIncomeShare,
                    },
                },
                new CenterModulesSettingsBuilder { component = PricedRooms.Laid(center.Modules(), center) },
                new CenterTimeSettingsBuilder { component = center.Clock() },
                new RankSettingsBuilder { component = center.Ranks() },
                new OfflineSettingsBuilder { component = OfflineBalance.Settings() },
                AttackBalance.Aiming(),
                .. center.Components(),
            ],
        };

    /// <summary>The rooms of a base's plan in their starting states, fought over by its attacks and sent out by its map.</summary>
    public static CenterModulesSettings Laid(
        CenterType type,
        IEnumerable<PlotPlan> plots,
        string combatName,
        string missionMapName
    )
    {
        var modules = Laid(type, plots);
        modules.combatMechanic = StableHash.Of(combatName);
        modules.missionMapMechanic = StableHash.Of(missionMapName);
        return modules;
    }

    /// <summary>
    /// The mechanics every base has, and a room for each plot the base holds directly, in the state its plan gives it:
    /// the n-th plot of a kind takes the kind's n-th place in the base and its n-th blueprint, or its only one.
    /// </summary>
    public static CenterModulesSettings Laid(CenterType type, IEnumerable<PlotPlan> plots)
    {
        var modules = Mechanics(type);
        foreach (var kind in plots.Where(plot => plot.Parent is null).GroupBy(plot => plot.Type))
        {
            var blueprints = RoomKinds.Of(kind.Key).Blueprints().Select(blueprint => blueprint.Name).ToList();
            var infos = kind.Select((plot, n) => Info(blueprints[Math.Min(n, blueprints.Count - 1)], plot.State))
                .ToList();
            if (kind.Key == ModuleType.TowerDefense)
            {
                modules._hasDefenseTowers = true;
                modules.defenseTowers = [.. infos];
                continue;
            }
            var slots = CenterModuleSlots.Of(kind.Key).ToList();
            if (infos.Count > slots.Count)
                throw new InvalidOperationException(
                    $"A base has room for {slots.Count} of {kind.Key}, not {infos.Count}."
                );
            foreach (var (slot, info) in slots.Zip(infos))
                slot.SetInfo(modules, info);
        }
        return modules;
    }

    /// <summary>
    /// The rooms every base without a plan has for now, with the states a new game finds them in. A base's load skips
    /// those that its kind never has.
    /// </summary>
    public static CenterModulesSettings Rooms(CenterType type)
    {
        var modules = Mechanics(type);
        modules.energy = Built(EnergyRoom.BlueprintName);
        modules.headquarters = Built(HeadquartersRoom.BlueprintName);
        modules.water = Built(WaterRoom.BlueprintName);
        modules.shelter = Built(ShelterRoom.BlueprintName);
        modules.storeroom = Available(StoreroomRoom.BlueprintName);
        modules.hangar = Available(HangarRoom.BlueprintName);
        modules.paradeGround = Available(ParadeGroundRoom.BlueprintName);
        modules.sentinelPost = Available(SentinelPostRoom.BlueprintName);
        // The food chain and the sergeants' quarters stand from the start: recruits go hungry from the first day.
        modules.kitchen = Built(KitchenRoom.BlueprintName);
        modules.dining = Built(DiningRoom.BlueprintName);
        modules.office = Built(OfficeRoom.BlueprintName);
        modules.infirmary = Available(InfirmaryRoom.BlueprintName);
        // New recruits are received at the checkpoint and sleep in the sector's barrack from the first day.
        modules.checkpoint = Built(CheckpointRoom.BlueprintName);
        modules.sector = Built(SectorRoom.BlueprintName);
        // Recruits arm themselves here before a fight; the first locker stands from the start.
        modules.arsenal = Built(ArsenalRoom.BlueprintName);
        return modules;
    }

    /// <summary>The mechanics every base has; a base with attacks or a map of its own names their blueprints too.</summary>
    public static CenterModulesSettings Mechanics(CenterType type) =>
        new()
        {
            centerType = type,
            recruitNeedsMechanic = StableHash.Of(RecruitMechanicBlueprints.NeedsMechanicName),
            desertionMechanic = StableHash.Of(RecruitMechanicBlueprints.DesertionMechanicName),
            buffMechanic = StableHash.Of(Korvel.Content.Combat.Buffs.BuffBalance.MechanicName),
            patronMechanic = StableHash.Of(Korvel.Content.Offers.Patron.PatronContent.MechanicName),
            activeCardsController = StableHash.Of(Korvel.Content.Economy.Cards.ActiveCardsBlueprint.Name),
            recruitGenerator = StableHash.Of(RecruitArrival.GeneratorName),
        };

    private static ModuleInfo Info(string blueprint, ModuleState state) =>
        new() { config = StableHash.Of(blueprint), state = state };

    public static ModuleInfo Built(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Built };

    public static ModuleInfo Available(string blueprint) =>
        new() { config = StableHash.Of(blueprint), state = ModuleState.Available };
}
