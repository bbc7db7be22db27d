using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Economy.Cards;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using static Korvel.Content.Bases.Centers.BaseQuests;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Fort Ashby's quests. The fort is under attack from the first minute, so its first line holds the walls while the
/// other two rebuild the fort and its garrison; they pay about four times what the first base's quests paid, as the
/// fort's rooms cost more. The last quest, the map's last mission, waits for all three. Quest names key the saved
/// statuses, so a shipped name never changes.
/// </summary>
public static class Center2Quests
{
    public static QuestsSettings Settings()
    {
        var chain = new Chain();
        var hold = chain.First(
            "c2_beat_first_attack",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 1 },
            Cash(1500)
        );
        var defence = new Line(chain, hold);
        var rooms = new Line(chain, hold);
        var crew = new Line(chain, hold);

        defence.Then("c2_build_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(1)), Cash(1800));
        rooms.Then("c2_build_storeroom", QuestIcons.Build, Room(StoreroomRoom.BlueprintName), Cash(1200));
        crew.Then("c2_watch_recruits", QuestIcons.Watch, Watch(AgentType.Recruit, 3), Card(CardRarity.Uncommon));
        rooms.Then("c2_upgrade_generator", QuestIcons.Upgrade, Facility(FacilityType.Energy_Generator, 2), Cash(1400));
        crew.Then("c2_set_up_beds", QuestIcons.Upgrade, Facility(FacilityType.Living_Room_Bed, 2, 3), Cash(1600));
        defence.Then("c2_arm_rifles", QuestIcons.Defence, Facility(FacilityType.Arsenal_Rifle, 2, 2), Cash(2000));
        rooms.Then("c2_build_hangar", QuestIcons.Build, Room(HangarRoom.BlueprintName), Cash(2400));
        crew.Then("c2_hire_cooks", QuestIcons.Hire, Hire(AgentType.Cook, 3), Cash(1200));
        rooms.Then("c2_send_transport", QuestIcons.Vehicle, new TransportsSendToMissionTracker(), Cash(1200));
        defence.Then("c2_second_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(2)), Cash(2400));
        crew.Then("c2_shoot_drones", QuestIcons.Drone, new DestroyDronesProgressTracker { _amount = 5 }, Cash(1000));
        var firstMission = rooms.Then("c2_finish_mission", QuestIcons.Mission, Missions(1), Gold(15));
        crew.Then("c2_drill_bar", QuestIcons.Train, Drill(FacilityType.Training_Ground_Bar, 5), Cash(1200));
        defence.Then(
            "c2_beat_three_attacks",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 3 },
            Cash(3000)
        );
        rooms.Then("c2_build_infirmary", QuestIcons.Build, Room(InfirmaryRoom.BlueprintName), Cash(2000));
        rooms.Then("c2_hire_medics", QuestIcons.Hire, Hire(AgentType.Medic, 2), Cash(1400));
        crew.Then("c2_rank_three", QuestIcons.Rank, Rank(3, 3), Card(CardRarity.Rare));
        rooms.Then(
            "c2_second_transport",
            QuestIcons.Vehicle,
            Facility(FacilityType.Hangar_Transport, 1, 2),
            Cash(2200)
        );
        defence.Then("c2_mark_attackers", QuestIcons.Watch, Watch(AgentType.Enemy, 6), Gold(12));
        crew.Then("c2_train_power", QuestIcons.Train, Stats(Stat.Power, 20, 3), Cash(2000));
        var threeMissions = rooms.Then("c2_finish_three_missions", QuestIcons.Mission, Missions(3), Cash(3000));
        crew.Then("c2_hire_sergeants", QuestIcons.Hire, Hire(AgentType.Sergeant, 3), Cash(1800), threeMissions);
        defence.Then("c2_third_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(3)), Cash(3000));
        rooms.Then("c2_build_parade_ground", QuestIcons.Build, Room(ParadeGroundRoom.BlueprintName), Cash(2200));
        crew.Then("c2_drill_pistol", QuestIcons.Train, Drill(FacilityType.Shooting_Ground_Pistol, 5), Cash(1600));
        defence.Then("c2_arm_armor", QuestIcons.Defence, Facility(FacilityType.Arsenal_Armor, 2), Cash(3200));
        rooms.Then("c2_earn_cash", QuestIcons.Cash, new EarnMoneyProgressTracker { _amount = 10000 }, Cash(3000));
        rooms.Then("c2_upgrade_transport", QuestIcons.Vehicle, Facility(FacilityType.Hangar_Transport, 3), Gold(25));
        crew.Then("c2_train_health", QuestIcons.Train, Stats(Stat.MaxHp, 60, 3), Cash(3000));
        defence.Then("c2_fourth_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(4)), Cash(3600));
        rooms.Then("c2_build_sentinel_post", QuestIcons.Build, Room(SentinelPostRoom.BlueprintName), Cash(2000));
        defence.Then("c2_upgrade_tower_gun", QuestIcons.Defence, Facility(FacilityType.Defense_Tower_Gun, 3), Gold(20));
        var eight = rooms.Then("c2_finish_eight_missions", QuestIcons.Mission, Missions(8), Cash(5000), firstMission);
        crew.Then("c2_rank_five", QuestIcons.Rank, Rank(5, 2), Cash(5000));
        defence.Then(
            "c2_beat_ten_attacks",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 10 },
            Cash(6000)
        );
        rooms.Then("c2_upgrade_safe", QuestIcons.Upgrade, Facility(FacilityType.Headquarters_Safe, 3), Cash(5000));
        rooms.Then(
            "c2_finish_most_missions",
            QuestIcons.Mission,
            Missions(Math.Max(12, AllMissions * 2 / 3)),
            Cash(8000),
            eight
        );
        chain.Add(
            "c2_finish_all_missions",
            QuestIcons.Mission,
            Missions(AllMissions),
            Gold(40),
            [rooms.Last, crew.Last, defence.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };
    }

    /// <summary>The last quest asks for every mission of the base's map.</summary>
    private static int AllMissions => Center2Missions.Map()._missions.Length;
}
