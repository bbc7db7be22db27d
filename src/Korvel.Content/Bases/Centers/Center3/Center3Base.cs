using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Services;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The third base, the walled harbour past Fort Ashby's map: the largest garrison, of the highest ranks, attacked
/// harder and more often than the fort, and paid the most for it.
/// </summary>
public static class Center3Base
{
    /// <summary>Half again the fort's, as the harbour's rooms, wages and enemies grow with it.</summary>
    public const float RegularIncome = 675;

    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center3,
        Title = TextKit.Own("{center.center3.title}", "Port Selwyn"),
        Description = TextKit.Own(
            "{center.center3.description}",
            "A walled harbour town on the coast, the last hold before the sea."
        ),
        Icon = Korvel.Content.Icons.Icon.Flag,
        Picture = BasePictures.Of("Center3Scene", Center3Scene.Build, Center3Scene.Waterfront, 90),
        SceneIndex = 3,
        RegularIncome = RegularIncome,
        PriceScale = 3f,
        // The trades, at 15000, 17500, 20000, 36000 and 45000 a hire, come one after another over the harbour's hours.
        HireScales = new Dictionary<AgentType, float>
        {
            [AgentType.Cook] = 75f,
            [AgentType.Engineer] = 35f,
            [AgentType.Sergeant] = 25f,
            [AgentType.Mechanic] = 30f,
            [AgentType.Medic] = 30f,
        },
        BunkScale = 12f,
        UpgradeScale = 2.4f,
        DearestTier = 150_000,
        LastSafePrices = [80_000, 95_000],
        Clock = () => CentersBalance.Clock(5, 30),
        // As in the fort, a newcomer may go out at once: the map's goals ask for a party's stats, not a rank, so a harbour
        // that no veterans rode to does not wait an hour for its first drills.
        Ranks = () => RecruitsBalance.Ranks(5, startingRankForMissions: 0),
        CombatName = Center3Attacks.CombatName,
        MissionMapName = Center3Missions.MapName,
        SimulateOffline = true,
        Plots = Center3Plan.Plots,
        RegisterScene = Center3Scene.Register,
        Components = () =>
            [
                DroneLooks.Settings(Center1Lighting.Outdoors),
                new QuestSettingsComponentBuilder { component = Center3Quests.Settings() },
            ],
        Blueprints = () => [Center3Attacks.Blueprint(), Center3Missions.Blueprint()],
    };
}
