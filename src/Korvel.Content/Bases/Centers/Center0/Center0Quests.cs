using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using static Korvel.Content.Bases.Centers.BaseQuests;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The outpost's short line: after a look at its few recruits, one line fits out the yard and sends its vehicle out,
/// another puts towers on the fence and holds it, and the last quest, the map's last scavenging run, waits for both.
/// They pay about half what the first base's do, as its rooms cost half. Quest names key the saved statuses, so a
/// shipped name never changes.
/// </summary>
public static class Center0Quests
{
    public static QuestsSettings Settings()
    {
        var goals = new GarrisonGoals(
            "c0",
            Center0Missions.Map()._missions.Length,
            Base: CenterType.Center0,
            PriceScale: Center0Base.Base.PriceScale
        );
        var chain = new Chain();
        var look = chain.First("c0_watch_recruits", QuestIcons.Watch, Watch(AgentType.Recruit, 2), Cash(100));
        var yard = new Line(chain, look);
        var fence = new Line(chain, look);

        Add(
            goals.Prefix,
            [
                new(
                    yard,
                    "upgrade_generator",
                    QuestIcons.Upgrade,
                    Facility(FacilityType.Energy_Generator, 2),
                    Cash(200)
                ),
                new(fence, "build_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(1)), Cash(250)),
                new(yard, "build_hangar", QuestIcons.Build, Built(HangarRoom.BlueprintName), Cash(300)),
                new(yard, "send_transport", QuestIcons.Vehicle, new TransportsSendToMissionTracker(), Cash(150)),
                new(fence, "arm_rifles", QuestIcons.Defence, Facility(FacilityType.Arsenal_Rifle, 1, 2), Cash(200)),
                new(yard, "finish_mission", QuestIcons.Mission, Missions(1), Gold(5)),
                new(fence, "beat_first_attack", QuestIcons.Defence, Wins(1), Cash(300)),
                new(
                    yard,
                    "build_training_ground",
                    QuestIcons.Build,
                    Built(TrainingGroundRoom.BlueprintName),
                    Cash(200)
                ),
                new(fence, "build_sentinel_post", QuestIcons.Build, Built(SentinelPostRoom.BlueprintName), Cash(200)),
                new(yard, "drill_bar", QuestIcons.Train, Drill(FacilityType.Training_Ground_Bar, 3), Cash(150)),
                new(fence, "second_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(2)), Cash(400)),
                new(yard, "finish_three_missions", QuestIcons.Mission, Missions(3), Cash(400), "finish_mission"),
                new(fence, "shoot_drones", QuestIcons.Drone, Drones(3), Cash(200)),
            ]
        );
        chain.Add(
            "c0_finish_all_missions",
            QuestIcons.Mission,
            Missions(goals.AllMissions),
            Gold(10),
            [yard.Last, fence.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };

        BuildModuleProgressTracker Built(string blueprint) => Room(goals.Room(blueprint));
    }
}
