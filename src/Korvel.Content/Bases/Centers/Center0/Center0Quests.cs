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

        yard.Then("c0_upgrade_generator", QuestIcons.Upgrade, Facility(FacilityType.Energy_Generator, 2), Cash(200));
        fence.Then(
            "c0_build_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(1))),
            Cash(250)
        );
        yard.Then("c0_build_hangar", QuestIcons.Build, Room(goals.Room(HangarRoom.BlueprintName)), Cash(300));
        yard.Then("c0_send_transport", QuestIcons.Vehicle, new TransportsSendToMissionTracker(), Cash(150));
        fence.Then("c0_arm_rifles", QuestIcons.Defence, Facility(FacilityType.Arsenal_Rifle, 1, 2), Cash(200));
        var firstRun = yard.Then("c0_finish_mission", QuestIcons.Mission, Missions(1), Gold(5));
        fence.Then(
            "c0_beat_first_attack",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 1 },
            Cash(300)
        );
        yard.Then(
            "c0_build_training_ground",
            QuestIcons.Build,
            Room(goals.Room(TrainingGroundRoom.BlueprintName)),
            Cash(200)
        );
        fence.Then(
            "c0_build_sentinel_post",
            QuestIcons.Build,
            Room(goals.Room(SentinelPostRoom.BlueprintName)),
            Cash(200)
        );
        yard.Then("c0_drill_bar", QuestIcons.Train, Drill(FacilityType.Training_Ground_Bar, 3), Cash(150));
        fence.Then(
            "c0_second_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(2))),
            Cash(400)
        );
        yard.Then("c0_finish_three_missions", QuestIcons.Mission, Missions(3), Cash(400), firstRun);
        fence.Then("c0_shoot_drones", QuestIcons.Drone, new DestroyDronesProgressTracker { _amount = 3 }, Cash(200));
        chain.Add(
            "c0_finish_all_missions",
            QuestIcons.Mission,
            Missions(goals.AllMissions),
            Gold(10),
            [yard.Last, fence.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };
    }
}
