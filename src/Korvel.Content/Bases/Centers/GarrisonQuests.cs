using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Economy.Cards;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using static Korvel.Content.Bases.Centers.BaseQuests;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How much a garrison's quests ask and pay, against Fort Ashby's: its quests' names begin with the prefix, cash and
/// gold are multiplied by their factors, counts of wins, drones, enemies and recruits by theirs, and stats by theirs.
/// </summary>
public sealed record GarrisonGoals(
    string Prefix,
    int AllMissions,
    double PayFactor = 1,
    double BonusFactor = 1,
    double CountFactor = 1,
    double StatFactor = 1,
    CenterType Base = CenterType.None,
    float PriceScale = 1
)
{
    /// <summary>The blueprint of a room as the base lays it: its own copy where the base has its own prices.</summary>
    public string Room(string blueprint) => PricedRooms.Name(blueprint, Base, PriceScale);

    /// <summary>Cash, rounded to a hundred.</summary>
    public int Pay(int amount) => PayFactor == 1 ? amount : (int)Math.Round(amount * PayFactor / 100) * 100;

    public int Bonus(int amount) => (int)Math.Round(amount * BonusFactor);

    public int Times(int count) => (int)Math.Round(count * CountFactor);

    public int Stat(int value) => (int)Math.Round(value * StatFactor);
}

/// <summary>
/// The quests of a base attacked from its first minute. Its first line holds the walls while the other two rebuild
/// the base and its garrison; the last quest, the map's last mission, waits for all three.
/// </summary>
public static class GarrisonQuests
{
    public static QuestsSettings Settings(GarrisonGoals goals)
    {
        var chain = new Chain();
        var hold = chain.First(
            goals.Prefix + "_beat_first_attack",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = 1 },
            Cash(goals.Pay(1500))
        );
        var defence = new Line(chain, hold);
        var rooms = new Line(chain, hold);
        var crew = new Line(chain, hold);

        defence.Then(
            goals.Prefix + "_build_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(1))),
            Cash(goals.Pay(1800))
        );
        rooms.Then(
            goals.Prefix + "_build_storeroom",
            QuestIcons.Build,
            Room(goals.Room(StoreroomRoom.BlueprintName)),
            Cash(goals.Pay(1200))
        );
        crew.Then(
            goals.Prefix + "_watch_recruits",
            QuestIcons.Watch,
            Watch(AgentType.Recruit, 3),
            Card(CardRarity.Uncommon)
        );
        rooms.Then(
            goals.Prefix + "_upgrade_generator",
            QuestIcons.Upgrade,
            Facility(FacilityType.Energy_Generator, 2),
            Cash(goals.Pay(1400))
        );
        crew.Then(
            goals.Prefix + "_set_up_beds",
            QuestIcons.Upgrade,
            // Two of the dormitory's three sets of bunks at their second tier; the third is left to the player.
            Facility(FacilityType.Living_Room_Bed, 2, 2),
            Cash(goals.Pay(1600))
        );
        defence.Then(
            goals.Prefix + "_arm_rifles",
            QuestIcons.Defence,
            Facility(FacilityType.Arsenal_Rifle, 2, 2),
            Cash(goals.Pay(2000))
        );
        rooms.Then(
            goals.Prefix + "_build_hangar",
            QuestIcons.Build,
            Room(goals.Room(HangarRoom.BlueprintName)),
            Cash(goals.Pay(2400))
        );
        crew.Then(goals.Prefix + "_hire_cooks", QuestIcons.Hire, Hire(AgentType.Cook, 3), Cash(goals.Pay(1200)));
        rooms.Then(
            goals.Prefix + "_send_transport",
            QuestIcons.Vehicle,
            new TransportsSendToMissionTracker(),
            Cash(goals.Pay(1200))
        );
        defence.Then(
            goals.Prefix + "_second_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(2))),
            Cash(goals.Pay(2400))
        );
        crew.Then(
            goals.Prefix + "_shoot_drones",
            QuestIcons.Drone,
            new DestroyDronesProgressTracker { _amount = goals.Times(5) },
            Cash(goals.Pay(1000))
        );
        var firstMission = rooms.Then(
            goals.Prefix + "_finish_mission",
            QuestIcons.Mission,
            Missions(1),
            Gold(goals.Bonus(15))
        );
        crew.Then(
            goals.Prefix + "_drill_bar",
            QuestIcons.Train,
            Drill(FacilityType.Training_Ground_Bar, 5),
            Cash(goals.Pay(1200))
        );
        defence.Then(
            goals.Prefix + "_beat_three_attacks",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = goals.Times(3) },
            Cash(goals.Pay(3000))
        );
        rooms.Then(
            goals.Prefix + "_build_infirmary",
            QuestIcons.Build,
            Room(goals.Room(InfirmaryRoom.BlueprintName)),
            Cash(goals.Pay(2000))
        );
        rooms.Then(goals.Prefix + "_hire_medics", QuestIcons.Hire, Hire(AgentType.Medic, 2), Cash(goals.Pay(1400)));
        crew.Then(goals.Prefix + "_rank_three", QuestIcons.Rank, Rank(3, goals.Times(3)), Card(CardRarity.Rare));
        rooms.Then(
            goals.Prefix + "_second_transport",
            QuestIcons.Vehicle,
            Facility(FacilityType.Hangar_Transport, 1, 2),
            Cash(goals.Pay(2200))
        );
        defence.Then(
            goals.Prefix + "_mark_attackers",
            QuestIcons.Watch,
            Watch(AgentType.Enemy, goals.Times(6)),
            Gold(goals.Bonus(12))
        );
        crew.Then(
            goals.Prefix + "_train_power",
            QuestIcons.Train,
            Stats(Stat.Power, goals.Stat(20), 3),
            Cash(goals.Pay(2000))
        );
        var threeMissions = rooms.Then(
            goals.Prefix + "_finish_three_missions",
            QuestIcons.Mission,
            Missions(3),
            Cash(goals.Pay(3000))
        );
        crew.Then(
            goals.Prefix + "_hire_sergeants",
            QuestIcons.Hire,
            Hire(AgentType.Sergeant, 3),
            Cash(goals.Pay(1800)),
            threeMissions
        );
        defence.Then(
            goals.Prefix + "_third_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(3))),
            Cash(goals.Pay(3000))
        );
        rooms.Then(
            goals.Prefix + "_build_parade_ground",
            QuestIcons.Build,
            Room(goals.Room(ParadeGroundRoom.BlueprintName)),
            Cash(goals.Pay(2200))
        );
        crew.Then(
            goals.Prefix + "_drill_pistol",
            QuestIcons.Train,
            Drill(FacilityType.Shooting_Ground_Pistol, 5),
            Cash(goals.Pay(1600))
        );
        defence.Then(
            goals.Prefix + "_arm_armor",
            QuestIcons.Defence,
            Facility(FacilityType.Arsenal_Armor, 2),
            Cash(goals.Pay(3200))
        );
        rooms.Then(
            goals.Prefix + "_earn_cash",
            QuestIcons.Cash,
            new EarnMoneyProgressTracker { _amount = goals.Pay(10000) },
            Cash(goals.Pay(3000))
        );
        rooms.Then(
            goals.Prefix + "_upgrade_transport",
            QuestIcons.Vehicle,
            Facility(FacilityType.Hangar_Transport, 3),
            Gold(goals.Bonus(25))
        );
        crew.Then(
            goals.Prefix + "_train_health",
            QuestIcons.Train,
            Stats(Stat.MaxHp, goals.Stat(60), 3),
            Cash(goals.Pay(3000))
        );
        defence.Then(
            goals.Prefix + "_fourth_tower",
            QuestIcons.Defence,
            Room(goals.Room(DefenseTowerRoom.BlueprintName(4))),
            Cash(goals.Pay(3600))
        );
        rooms.Then(
            goals.Prefix + "_build_sentinel_post",
            QuestIcons.Build,
            Room(goals.Room(SentinelPostRoom.BlueprintName)),
            Cash(goals.Pay(2000))
        );
        defence.Then(
            goals.Prefix + "_upgrade_tower_gun",
            QuestIcons.Defence,
            Facility(FacilityType.Defense_Tower_Gun, 3),
            Gold(goals.Bonus(20))
        );
        var eight = rooms.Then(
            goals.Prefix + "_finish_eight_missions",
            QuestIcons.Mission,
            Missions(8),
            Cash(goals.Pay(5000)),
            firstMission
        );
        crew.Then(goals.Prefix + "_rank_five", QuestIcons.Rank, Rank(5, goals.Times(2)), Cash(goals.Pay(5000)));
        defence.Then(
            goals.Prefix + "_beat_ten_attacks",
            QuestIcons.Defence,
            new WinInCombatsProgressTracker { _amount = goals.Times(10) },
            Cash(goals.Pay(6000))
        );
        rooms.Then(
            goals.Prefix + "_upgrade_safe",
            QuestIcons.Upgrade,
            Facility(FacilityType.Headquarters_Safe, 3),
            Cash(goals.Pay(5000))
        );
        rooms.Then(
            goals.Prefix + "_finish_most_missions",
            QuestIcons.Mission,
            Missions(Math.Max(12, goals.AllMissions * 2 / 3)),
            Cash(goals.Pay(8000)),
            eight
        );
        chain.Add(
            goals.Prefix + "_finish_all_missions",
            QuestIcons.Mission,
            Missions(goals.AllMissions),
            Gold(goals.Bonus(40)),
            [rooms.Last, crew.Last, defence.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };
    }
}
