using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Combat.Drones;
using Korvel.Content.Economy.Cards;
using Korvel.Content.Services;
using Korvel.Quests.Model;

namespace Korvel.Content.Bases.Centers;

/// <summary>The first real base, where a new game starts: a fenced camp with a plot for every room, four towers and a map.</summary>
public static class Center1Base
{
    /// <summary>Worth a steady start: a game hour lasts 30 real seconds, so this pays 600 cash a real minute.</summary>
    public const float RegularIncome = 300;

    public static readonly CenterBase Base = new()
    {
        Type = CenterType.Center1,
        Title = TextKit.Own("{center.center1.title}", "Camp Harrow"),
        Description = TextKit.Own("{center.center1.description}", "A fenced camp in the woods, with room to grow."),
        Icon = Korvel.Content.Icons.Icon.Base,
        Picture = BasePictures.Of("Center1Scene", Center1Scene.Build, Center1Scene.Focus, 90),
        SceneIndex = 1,
        RegularIncome = RegularIncome,
        Clock = () => CentersBalance.Clock(7, 30),
        Ranks = () => RecruitsBalance.Ranks(3, startingRankForMissions: 0),
        CombatName = Center1Attacks.CombatName,
        MissionMapName = Center1Missions.MapName,
        SimulateOffline = true,
        Plots = Center1Plan.Plots,
        RegisterScene = Center1Scene.Register,
        Components = () =>
            [
                DroneLooks.Settings(Center1Lighting.Outdoors),
                new QuestSettingsComponentBuilder { component = Center1Quests.Settings() },
                CardTutorials.Joined(RelocationTutorials.Joined(Center1Tutorials.Component())),
            ],
        Blueprints = () =>
            [
                Center1Attacks.Blueprint(),
                Center1Missions.Blueprint(),
                .. Center1Tutorials.Blueprints(),
                .. RelocationTutorials.Blueprints(),
                .. CardTutorials.Blueprints(),
            ],
    };
}
