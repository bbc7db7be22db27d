using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Services;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The second base, the old stone fort on the ridge past the first base's map: a larger garrison of higher ranks,
/// attacked from its first minute, and richer pay for it.
/// </summary>
public static class Center2Base
{
    /// <summary>Half again the first base's, as the fort's rooms and wages cost more.</summary>
    public const float RegularIncome = 450;

    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center2,
        Title = TextKit.Own("{center.center2.title}", "Fort Ashby"),
        Description = TextKit.Own("{center.center2.description}", "An old fort on the ridge, for a larger garrison."),
        Icon = Korvel.Content.Icons.Icon.Tower,
        Picture = BasePictures.Of("Center2Scene", Center2Scene.Build, Center2Scene.Focus, 90),
        SceneIndex = 2,
        RegularIncome = RegularIncome,
        PriceScale = 2f,
        // The trades, at 5000, 6000, 8000, 12000 and 13500 a hire, come one after another over the fort's hours.
        HireScales = new Dictionary<AgentType, float>
        {
            [AgentType.Cook] = 25f,
            [AgentType.Engineer] = 12f,
            [AgentType.Sergeant] = 10f,
            [AgentType.Mechanic] = 10f,
            [AgentType.Medic] = 9f,
        },
        BunkScale = 5f,
        UpgradeScale = 1.7f,
        DearestTier = 50_000,
        LastSafePrices = [26_000, 30_000],
        Clock = () => CentersBalance.Clock(6, 30),
        // A newcomer may go out at once: the map's goals ask for a party's stats, not a rank, so the first mission waits
        // for no one's drills.
        Ranks = () => RecruitsBalance.Ranks(5, startingRankForMissions: 0),
        CombatName = Center2Attacks.CombatName,
        MissionMapName = Center2Missions.MapName,
        SimulateOffline = true,
        Plots = Center2Plan.Plots,
        RegisterScene = Center2Scene.Register,
        Components = () =>
            [
                DroneLooks.Settings(Center1Lighting.Outdoors),
                new QuestSettingsComponentBuilder { component = Center2Quests.Settings() },
                Center2Tutorials.Component(),
            ],
        Blueprints = () => [Center2Attacks.Blueprint(), Center2Missions.Blueprint(), .. Center2Tutorials.Blueprints()],
    };
}
