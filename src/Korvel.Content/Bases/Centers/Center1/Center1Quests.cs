using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Core.Entities;
using Korvel.Economy.Cards;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using static Korvel.Content.Bases.Centers.BaseQuests;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The first base's quests, from the first room to the last mission of its map. Three lines run side by side once the
/// first quest is paid: the base's rooms, missions and defences; its quarters and staff; and its recruits' meals,
/// drills and ranks. Each quest opens when the one before it in its line is paid, so a line that waits on the day's
/// schedule or the next attack never holds up the others. The last quest, the map's last mission, waits for the rooms
/// and the quarters; the recruits' line and the defence against attacks run on at their own pace. Quest names key the
/// saved statuses, so a shipped name never changes.
/// </summary>
public static class Center1Quests
{
    public static QuestsSettings Settings()
    {
        var chain = new Chain();
        var storeroom = chain.First(
            "c1_build_storeroom",
            QuestIcons.Build,
            Room(StoreroomRoom.BlueprintName),
            Cash(300)
        );
        var rooms = new Line(chain, storeroom);
        var quarters = new Line(chain, storeroom);
        var crew = new Line(chain, storeroom);

        rooms.Then("c1_upgrade_generator", QuestIcons.Upgrade, Facility(FacilityType.Energy_Generator, 2), Cash(400));
        OnceARecruitLivesThere(
            crew.Then("c1_watch_recruit", QuestIcons.Watch, Watch(AgentType.Recruit, 1), Card(CardRarity.Common))
        );
        // More beds first: each morning only as many recruits move in as there are free bunks.
        quarters.Then("c1_set_up_bed", QuestIcons.Upgrade, Facility(FacilityType.Living_Room_Bed, 1, 2), Cash(400));
        // The hangar and its first missions early: the vehicle is the way to the map, and two missions bring the
        // first attack.
        rooms.Then("c1_build_hangar", QuestIcons.Build, Room(HangarRoom.BlueprintName), Cash(600));
        var twoMissions = rooms.Then("c1_finish_two_missions", QuestIcons.Mission, Missions(2), Cash(600));
        rooms.Then("c1_set_up_water_tank", QuestIcons.Upgrade, Facility(FacilityType.Water_Tank, 1), Cash(200));
        quarters.Then("c1_hire_cook", QuestIcons.Hire, Hire(AgentType.Cook, 2), Cash(250));
        rooms.Then("c1_set_up_dining_table", QuestIcons.Upgrade, Facility(FacilityType.Dining_Table, 1, 2), Cash(350));
        crew.Then("c1_shoot_drones", QuestIcons.Drone, new DestroyDronesProgressTracker { _amount = 3 }, Cash(250));
        rooms.Then("c1_build_training_ground", QuestIcons.Build, Room(TrainingGroundRoom.BlueprintName), Cash(400));
        crew.Then("c1_drill_bar", QuestIcons.Train, Drill(FacilityType.Training_Ground_Bar, 3), Cash(300));
        quarters.Then("c1_set_up_mop", QuestIcons.Upgrade, Facility(FacilityType.Storeroom_Mop, 1), Cash(150));
        rooms.Then(
            "c1_set_up_tyres",
            QuestIcons.Upgrade,
            Facility(FacilityType.Training_Ground_Tire_Obstacle, 1),
            Cash(250)
        );
        crew.Then(
            "c1_feed_recruits",
            QuestIcons.Feed,
            new FeedRecruitsProgressTracker { _amount = 2 },
            Card(CardRarity.Uncommon)
        );
        quarters.Then(
            "c1_set_up_kitchen_table",
            QuestIcons.Upgrade,
            Facility(FacilityType.Kitchen_Food_Table, 1),
            Cash(250)
        );
        rooms.Then("c1_hire_mechanic", QuestIcons.Hire, Hire(AgentType.Mechanic, 1), Cash(300));
        rooms.Then("c1_send_transport", QuestIcons.Vehicle, new TransportsSendToMissionTracker(), Cash(300));
        quarters.Then("c1_set_up_shower", QuestIcons.Upgrade, Facility(FacilityType.Bathroom_Shower, 1, 2), Cash(300));
        rooms.Then("c1_finish_mission", QuestIcons.Mission, Missions(1), Gold(10));
        rooms.Then("c1_second_transport", QuestIcons.Vehicle, Facility(FacilityType.Hangar_Transport, 1, 2), Cash(500));
        crew.Then("c1_rank_one", QuestIcons.Rank, Rank(1, 2), Card(CardRarity.Rare));
        quarters.Then("c1_set_up_office_room", QuestIcons.Upgrade, Facility(FacilityType.Office_Room, 1, 2), Cash(600));
        rooms.Then("c1_earn_cash", QuestIcons.Cash, new EarnMoneyProgressTracker { _amount = 1000 }, Cash(500));
        rooms.Then("c1_build_shooting_ground", QuestIcons.Build, Room(ShootingGroundRoom.BlueprintName), Cash(500));
        crew.Then("c1_drill_pistol", QuestIcons.Train, Drill(FacilityType.Shooting_Ground_Pistol, 3), Cash(300));
        rooms.Then("c1_arm_rifles", QuestIcons.Defence, Facility(FacilityType.Arsenal_Rifle, 1, 2), Cash(500));
        quarters.Then("c1_set_up_library", QuestIcons.Upgrade, Facility(FacilityType.Hall_Library, 1), Cash(250));
        var tower = rooms.Then(
            "c1_build_tower",
            QuestIcons.Defence,
            Room(DefenseTowerRoom.BlueprintName(1)),
            Cash(800)
        );
        // Fights come when they come and may be lost, so the defence waits for them beside the other lines.
        var defence = new Line(chain, tower);
        defence.Then("c1_beat_attack", QuestIcons.Defence, new WinInCombatsProgressTracker { _amount = 1 }, Cash(800));
        // Attackers can be marked only while they are inside the fence.
        new Line(chain, tower).Then("c1_mark_attackers", QuestIcons.Watch, Watch(AgentType.Enemy, 3), Gold(8));
        // Staff are paid by the hour, so the later hires wait until missions have raised the base's income.
        quarters.Then("c1_hire_sergeant", QuestIcons.Hire, Hire(AgentType.Sergeant, 2), Cash(400), twoMissions);
        crew.Then("c1_train_perception", QuestIcons.Train, Stats(Stat.Perception, 10, 2), Cash(500));
        quarters.Then(
            "c1_set_up_locker",
            QuestIcons.Upgrade,
            Facility(FacilityType.Checkpoint_Locker, 1, 2),
            Cash(250)
        );
        rooms.Then("c1_build_infirmary", QuestIcons.Build, Room(InfirmaryRoom.BlueprintName), Cash(500));
        rooms.Then("c1_hire_medic", QuestIcons.Hire, Hire(AgentType.Medic, 1), Cash(300));
        rooms.Then(
            "c1_set_up_infirmary_bed",
            QuestIcons.Upgrade,
            Facility(FacilityType.Infirmary_Bed, 1, 2),
            Cash(400)
        );
        quarters.Then(
            "c1_set_up_track",
            QuestIcons.Upgrade,
            Facility(FacilityType.Training_Ground_Track, 1),
            Cash(400)
        );
        crew.Then("c1_train_health", QuestIcons.Train, Stats(Stat.MaxHp, 27, 2), Cash(600));
        rooms.Then("c1_set_up_battery", QuestIcons.Upgrade, Facility(FacilityType.Energy_Battery, 1), Cash(300));
        rooms.Then("c1_upgrade_tower_gun", QuestIcons.Defence, Facility(FacilityType.Defense_Tower_Gun, 2), Gold(8));
        var fourMissions = rooms.Then("c1_finish_four_missions", QuestIcons.Mission, Missions(4), Cash(800));
        quarters.Then("c1_hire_engineer", QuestIcons.Hire, Hire(AgentType.Engineer, 3), Cash(400), fourMissions);
        rooms.Then("c1_upgrade_transport", QuestIcons.Vehicle, Facility(FacilityType.Hangar_Transport, 2), Gold(15));
        quarters.Then("c1_build_parade_ground", QuestIcons.Build, Room(ParadeGroundRoom.BlueprintName), Cash(400));
        crew.Then("c1_rank_two", QuestIcons.Rank, Rank(2, 2), Cash(800));
        quarters.Then("c1_upgrade_court", QuestIcons.Upgrade, Facility(FacilityType.Parade_Ground_Court, 2), Cash(600));
        rooms.Then("c1_build_sentinel_post", QuestIcons.Build, Room(SentinelPostRoom.BlueprintName), Cash(300));
        rooms.Then(
            "c1_send_three_transports",
            QuestIcons.Vehicle,
            new TransportsSendToMissionTracker { _amount = 3 },
            Cash(600)
        );
        defence.Then(
            "c1_beat_three_attacks",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 3 },
            Cash(1200)
        );
        rooms.Then("c1_upgrade_safe", QuestIcons.Upgrade, Facility(FacilityType.Headquarters_Safe, 2), Cash(1000));
        quarters.Then(
            "c1_set_up_radio",
            QuestIcons.Upgrade,
            Facility(FacilityType.Headquarters_Communication, 1),
            Cash(350)
        );
        rooms.Then("c1_second_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(2)), Cash(800));
        rooms.Then("c1_finish_six_missions", QuestIcons.Mission, Missions(6), Cash(1200));
        crew.Then("c1_rank_three", QuestIcons.Rank, Rank(3, 1), Cash(1500));
        rooms.Then("c1_third_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(3)), Cash(1000));
        quarters.Then("c1_arm_armor", QuestIcons.Defence, Facility(FacilityType.Arsenal_Armor, 1), Cash(600));
        rooms.Then("c1_fourth_tower", QuestIcons.Defence, Room(DefenseTowerRoom.BlueprintName(4)), Cash(1000));
        rooms.Then("c1_finish_eight_missions", QuestIcons.Mission, Missions(8), Cash(1500));
        rooms.Then(
            "c1_finish_most_missions",
            QuestIcons.Mission,
            Missions(Math.Max(9, AllMissions * 2 / 3)),
            Cash(2000)
        );
        rooms.Then(
            "c1_upgrade_generator_top",
            QuestIcons.Upgrade,
            Facility(FacilityType.Energy_Generator, 3),
            Cash(1200)
        );
        chain.Add(
            "c1_finish_all_missions",
            QuestIcons.Mission,
            Missions(AllMissions),
            Gold(25),
            [rooms.Last, quarters.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };
    }

    /// <summary>The last quest asks for every mission of the base's map.</summary>
    private static int AllMissions => Center1Missions.Map()._missions.Length;
}
