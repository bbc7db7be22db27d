using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Services;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The zombie event's base, a walled city block in the heart of the outbreak that stands only while the event runs:
/// attacked from its first minute and from every side, with no income but the points of the dead.
/// </summary>
public static class ZombieEventBase
{
    public static readonly CenterBase Base = new()
    {
        Type = CenterType.ZombieEvent,
        Title = TextKit.Own("{center.zombie_event.title}", "Quarantine Zone"),
        Description = TextKit.Own(
            "{center.zombie_event.description}",
            "A walled city block at the outbreak's heart, under attack day and night."
        ),
        // Shares the first base's place on the bases' map, and so leads it while the event runs.
        CenterIndex = CenterType.Center1.OrdinalNumber(),
        Icon = Korvel.Content.Icons.Icon.Zombie,
        Picture = BasePictures.Of("ZombieEvent", ZombieEventScene.Build, ZombieEventScene.Focus, 90),
        SceneIndex = 100,
        RegularIncome = MoneyBalance.ZombieEventRegularIncome,
        Clock = () => CentersBalance.Clock(7, 0),
        Ranks = () => RecruitsBalance.Ranks(5, startingRankForMissions: 1),
        CombatName = ZombieEventAttacks.CombatName,
        MissionMapName = ZombieEventMissions.MapName,
        SimulateOffline = true,
        Plots = ZombieEventPlan.Plots,
        RegisterScene = ZombieEventScene.Register,
        Components = () => [DroneLooks.Settings(Center1Lighting.Outdoors), ZombieEventRising.Settings()],
        Blueprints = () => [ZombieEventAttacks.Blueprint(), ZombieEventMissions.Blueprint()],
    };
}
