using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Economy.Cards;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using static Korvel.Content.Bases.Centers.BaseQuests;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How much a garrison's quests ask and pay, against Fort Ashby's: its quests' names begin with the prefix, cash and
/// gold are multiplied by their factors, counts of wins, drones, enemies and recruits by theirs, and stats by theirs.
/// Three figures are the base's own: the health its best recruits are asked for, since a recruit at the base's top rank
/// drills no more and his health stays about where it was (some 38 to 49 in the fort and the harbour), the wins of its
/// last quest of attacks, which the attacks that come before its map ends must hold, and the recruits its last quest of
/// ranks asks to raise to the top rank, the few who stay home long enough for it.
/// </summary>
public sealed record GarrisonGoals(
    string Prefix,
    int AllMissions,
    double PayFactor = 1,
    double BonusFactor = 1,
    double CountFactor = 1,
    double StatFactor = 1,
    CenterType Base = CenterType.None,
    float PriceScale = 1,
    int Health = 35,
    int LastWins = 5,
    int TopRanked = 2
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
        var hold = chain.First(goals.Prefix + "_beat_first_attack", QuestIcons.Defence, Wins(1), Pay(1500));
        var defence = new Line(chain, hold);
        var rooms = new Line(chain, hold);
        var crew = new Line(chain, hold);

        Add(
            goals.Prefix,
            [
                new(defence, "build_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(1)), Pay(1800)),
                new(rooms, "build_storeroom", QuestIcons.Build, Built(StoreroomRoom.BlueprintName), Pay(1200)),
                new(crew, "watch_recruits", QuestIcons.Watch, Watch(AgentType.Recruit, 3), Card(CardRarity.Uncommon)),
                new(
                    rooms,
                    "upgrade_generator",
                    QuestIcons.Upgrade,
                    Facility(FacilityType.Energy_Generator, 2),
                    Pay(1400)
                ),
                // Two of the dormitory's four sets of bunks at their second tier; the others are left to the player.
                new(crew, "set_up_beds", QuestIcons.Upgrade, Facility(FacilityType.Living_Room_Bed, 2, 2), Pay(1600)),
                new(defence, "arm_rifles", QuestIcons.Defence, Facility(FacilityType.Arsenal_Rifle, 2, 2), Pay(2000)),
                new(rooms, "build_hangar", QuestIcons.Build, Built(HangarRoom.BlueprintName), Pay(2400)),
                new(crew, "hire_cooks", QuestIcons.Hire, Hire(AgentType.Cook, 3), Pay(1200)),
                new(rooms, "send_transport", QuestIcons.Vehicle, new TransportsSendToMissionTracker(), Pay(1200)),
                new(defence, "second_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(2)), Pay(2400)),
                new(crew, "shoot_drones", QuestIcons.Drone, Drones(goals.Times(5)), Pay(1000)),
                new(rooms, "finish_mission", QuestIcons.Mission, Missions(1), Gold(goals.Bonus(15))),
                new(crew, "drill_bar", QuestIcons.Train, Drill(FacilityType.Training_Ground_Bar, 5), Pay(1200)),
                new(defence, "beat_three_attacks", QuestIcons.Defence, Wins(goals.Times(3)), Pay(3000)),
                new(rooms, "build_infirmary", QuestIcons.Build, Built(InfirmaryRoom.BlueprintName), Pay(2000)),
                new(rooms, "hire_medics", QuestIcons.Hire, Hire(AgentType.Medic, 2), Pay(1400)),
                new(crew, "rank_three", QuestIcons.Rank, Rank(3, goals.Times(3)), Card(CardRarity.Rare)),
                new(
                    rooms,
                    "second_transport",
                    QuestIcons.Vehicle,
                    Facility(FacilityType.Hangar_Transport, 1, 2),
                    Pay(2200)
                ),
                new(
                    defence,
                    "mark_attackers",
                    QuestIcons.Watch,
                    Watch(AgentType.Enemy, goals.Times(6)),
                    Gold(goals.Bonus(12))
                ),
                new(crew, "train_power", QuestIcons.Train, Stats(Stat.Power, goals.Stat(20), 3), Pay(2000)),
                new(rooms, "finish_three_missions", QuestIcons.Mission, Missions(3), Pay(3000)),
                new(
                    crew,
                    "hire_sergeants",
                    QuestIcons.Hire,
                    Hire(AgentType.Sergeant, 3),
                    Pay(1800),
                    "finish_three_missions"
                ),
                new(defence, "third_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(3)), Pay(3000)),
                new(rooms, "build_parade_ground", QuestIcons.Build, Built(ParadeGroundRoom.BlueprintName), Pay(2200)),
                new(crew, "drill_pistol", QuestIcons.Train, Drill(FacilityType.Shooting_Ground_Pistol, 5), Pay(1600)),
                new(defence, "arm_armor", QuestIcons.Defence, Facility(FacilityType.Arsenal_Armor, 2), Pay(3200)),
                new(rooms, "earn_cash", QuestIcons.Cash, Earn(goals.Pay(10000)), Pay(3000)),
                // Both vehicles at their second tier: a third tier is the dearest thing in the hangar, bought with the
                // base's last purchases, and the rooms' line still has the safe and the map's missions after it.
                new(
                    rooms,
                    "upgrade_transport",
                    QuestIcons.Vehicle,
                    Facility(FacilityType.Hangar_Transport, 2, 2),
                    Gold(goals.Bonus(25))
                ),
                new(crew, "train_health", QuestIcons.Train, Stats(Stat.MaxHp, goals.Health, 3), Pay(3000)),
                new(defence, "fourth_tower", QuestIcons.Defence, Built(DefenseTowerRoom.BlueprintName(4)), Pay(3600)),
                new(rooms, "build_sentinel_post", QuestIcons.Build, Built(SentinelPostRoom.BlueprintName), Pay(2000)),
                new(
                    defence,
                    "upgrade_tower_gun",
                    QuestIcons.Defence,
                    Facility(FacilityType.Defense_Tower_Gun, 3),
                    Gold(goals.Bonus(20))
                ),
                new(rooms, "finish_eight_missions", QuestIcons.Mission, Missions(8), Pay(5000), "finish_mission"),
                new(crew, "rank_five", QuestIcons.Rank, Rank(5, goals.TopRanked), Pay(5000)),
                new(defence, "beat_ten_attacks", QuestIcons.Defence, Wins(goals.LastWins), Pay(6000)),
                new(rooms, "upgrade_safe", QuestIcons.Upgrade, Facility(FacilityType.Headquarters_Safe, 3), Pay(5000)),
                new(
                    rooms,
                    "finish_most_missions",
                    QuestIcons.Mission,
                    Missions(Math.Max(12, goals.AllMissions * 2 / 3)),
                    Pay(8000),
                    "finish_eight_missions"
                ),
            ]
        );
        chain.Add(
            goals.Prefix + "_finish_all_missions",
            QuestIcons.Mission,
            Missions(goals.AllMissions),
            Gold(goals.Bonus(40)),
            [rooms.Last, crew.Last, defence.Last]
        );
        return new QuestsSettings { _quests = chain.Quests };

        GiveMoneyReward Pay(int amount) => Cash(goals.Pay(amount));

        BuildModuleProgressTracker Built(string blueprint) => Room(goals.Room(blueprint));
    }
}
