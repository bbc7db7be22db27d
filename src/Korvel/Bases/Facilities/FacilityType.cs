/*
 * Gives each facility slot and tier a numeric kind that other code branches on, as
 * OfficeRoomFacility does for its locker and weapon rack. Blocks start at multiples of ten and
 * leave numbers unused, so a new kind can take a free value inside its block without moving the
 * others. Up to the diving block, the edges have names of their own; from 380 on, a block's first
 * number is itself a named facility.
 */
namespace Korvel.Bases.Facilities;

/// <summary>
/// The kinds of facility, numbered in blocks per module. Saves hold the values; the helpers in
/// <see cref="FacilitiesExtensions"/> test the numbers, not the names.
/// </summary>
public enum FacilityType
{
    /// <summary>
    /// The enum's default value, so FacilityTier.Empty() and a FacilityInfo whose kind was not set
    /// carry it.
    /// </summary>
    None = 0,
    Generic = 1,

    Energy_First = 10,
    Energy_Generator = 11,
    Energy_Battery = 12,
    Energy_Final = 29,

    Water_First = 30,
    Water_Pump = 31,
    Water_Tank = 32,
    Water_Final = 49,

    Checkpoint_First = 50,
    Checkpoint_Desk = 51,
    Checkpoint_Poster = 52,
    Checkpoint_Locker = 53,
    Checkpoint_Final = 69,

    Storeroom_First = 70,
    Storeroom_Mop = 71,
    Storeroom_Bucket = 72,
    Storeroom_Detergent = 73,
    Storeroom_Last = 89,

    Hangar_First = 90,
    Hangar_Transport = 91,
    Hangar_Mechanics = 92,
    Hangar_Navigation = 93,
    Hangar_Last = 109,

    /// <summary>
    /// Encloses three narrower blocks: living room 120 to 139, hall 140 to 159 and bathroom 160 to
    /// 178. Hall_Library, 142, thus lies in both the hall and the barrack range.
    /// </summary>
    Barrack_First = 110,
    Barrack_Last = 179,

    Living_Room_First = 120,
    Living_Room_Bed = 121,
    Living_Room_Chest = 122,
    Living_Room_Light = 123,
    Living_Room_Ventilation = 124,
    Living_Room_Last = 139,

    Hall_First = 140,
    Hall_Punching_Bag = 141,
    Hall_Library = 142,
    Hall_Vending = 143,
    Hall_Light = 144,
    Hall_Ventilation = 145,
    Hall_Last = 159,

    Bathroom_First = 160,
    Bathroom_Shower = 161,
    Bathroom_Toilet = 162,
    Bathroom_Sink = 163,
    /// <summary>
    /// Stops at 178, not 179, which Barrack_Last holds; an equal value would make the two names one
    /// constant.
    /// </summary>
    Bathroom_Last = 178,

    Kitchen_First = 180,
    Kitchen_Cooker = 181,
    Kitchen_Food_Table = 182,
    Kitchen_Hood = 183,
    Kitchen_Sink = 184,
    Kitchen_Fridge = 185,
    Kitchen_Final = 199,

    Dining_First = 200,
    Dining_Desk = 201,
    Dining_Table = 202,
    Dining_Boombox = 203,
    Dining_Poster = 204,
    Dining_Final = 219,

    Infirmary_First = 220,
    Infirmary_Bed = 221,
    Infirmary_Chest = 222,
    Infirmary_Surgical_Table = 223,
    Infirmary_Final = 239,

    Office_First = 240,
    Office_Room = 241,
    Office_Locker = 242,
    Office_Weapon = 243,
    Office_Dining = 244,
    Office_Last = 259,

    Arsenal_First = 260,
    Arsenal_Rifle = 261,
    Arsenal_Armor = 262,
    Arsenal_Helm = 263,
    Arsenal_Final = 279,

    Parade_Ground_First = 280,
    Parade_Ground_Court = 281,
    Parade_Ground_Final = 299,

    Training_Ground_First = 300,
    Training_Ground_Bar = 301,
    Training_Ground_Wall = 302,
    Training_Ground_Tire_Obstacle = 303,
    Training_Ground_Rope_Obstacle = 304,
    Training_Ground_Track = 305,
    Training_Ground_Arena = 306,
    Training_Ground_Balance = 307,
    Training_Ground_Final = 319,

    Shooting_Ground_First = 320,
    Shooting_Ground_Pistol = 321,
    Shooting_Ground_Rifle = 322,
    Shooting_Ground_Bazooka = 323,
    Shooting_Ground_Final = 339,

    Watch_Tower_First = 340,
    Watch_Tower_Spotlight = 341,
    Watch_Tower_Rifle = 342,
    Watch_Tower_Machinegun = 343,
    Watch_Tower_Alarm = 344,
    Watch_Tower_Last = 359,

    Diving_First = 360,
    Diving_Suit = 361,
    Diving_Ballons = 362,
    Diving_Flippers = 363,
    Diving_Last = 379,

    /// <summary>
    /// Both edges, 380 and 399, are kinds here, so a range test has to include them.
    /// </summary>
    Zombie_Training_Theory = 380,
    Zombie_Training_Showcase = 381,
    Zombie_Training_Bitefight = 399,

    /// <summary>
    /// This block and the two after it span ten numbers each, not twenty.
    /// </summary>
    Headquarters_Safe = 400,
    Headquarters_Communication = 401,
    Headquarters_Last = 409,

    Survival_Training_Campfire = 410,
    Survival_Training_Camping = 411,
    Survival_Training_WoodCutting = 419,

    Defense_Tower_Footing = 420,
    Defense_Tower_Gun = 421,
    Defense_Tower_Binocular = 429,
}
