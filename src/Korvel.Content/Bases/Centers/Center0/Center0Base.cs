/*
 * Ties the outpost's plan, scene, attacks, missions and quests together in one static description.
 * Names, numbers and the plots are read when the description is created, while the clock, ranks,
 * components and blueprints are delegates that do their work only when called.
 */
using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Services;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>The outpost that the story starts from; it keeps its own cash and has no shelter, storeroom, parade ground or infirmary.</summary>
public static class Center0Base
{
    /// <summary>
    /// The picture's frame is 60 wide and 60 * 340 / 960 = 21.25 deep around the scene's focus, and
    /// Build is handed over uncalled, so creating this field builds no scene. CombatName must stay
    /// the constant that Center0Combat.Blueprint() names its blueprint with, or the two no longer
    /// match.
    /// </summary>
    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center0,
        Title = TextKit.Own("{center.center0.title}", "Outpost"),
        Description = TextKit.Own(
            "{center.center0.description}",
            "A roadside outpost that holds a handful of survivors."
        ),
        Icon = Korvel.Content.Icons.Icon.Base,
        Picture = BasePictures.Of("Center0Scene", Center0Scene.Build, Center0Scene.Focus, 60),
        SceneIndex = 0,
        RegularIncome = 60,
        PriceScale = 0.5f,
        Clock = () => CentersBalance.Clock(9, 30),
        Ranks = () => RecruitsBalance.Ranks(1, startingRankForMissions: 0),
        CombatName = Center0Combat.CombatName,
        MissionMapName = Center0Missions.MapName,
        SimulateOffline = true,
        Plots = Center0Plan.Plots,
        RegisterScene = Center0Scene.Register,
        Components = () =>
            [
                DroneLooks.Settings(Center1Lighting.Outdoors),
                new QuestSettingsComponentBuilder { component = Center0Quests.Settings() },
            ],
        Blueprints = () => [Center0Combat.Blueprint(), Center0Missions.Blueprint()],
    };
}
