using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using static Korvel.Content.Balance.RoomPrices;

namespace Korvel.Content.Balance;

/// <summary>
/// The drill stations. A recruit starts with about 140 training points and its first ranks lie 10 to 40 points up,
/// so a drill gives two or three points at first and four at the top tier; stats are kept as whole numbers, so every
/// value is whole. Drills tire: they cost a little comfort.
/// </summary>
public static class TrainingBalance
{
    public static ConstructionSettings Ground => Price(350, 480, energy: 1);
    public static ConstructionSettings Range => Price(500, 600, energy: 2);

    public static readonly FacilityTier[] Bar = Station(FacilityType.Training_Ground_Bar, 0, power: 1);
    public static readonly FacilityTier[] Wall = Station(FacilityType.Training_Ground_Wall, 300, power: 1, speed: 1);
    public static readonly FacilityTier[] Tyres = Station(FacilityType.Training_Ground_Tire_Obstacle, 250, speed: 1);
    public static readonly FacilityTier[] Rope = Station(
        FacilityType.Training_Ground_Rope_Obstacle,
        400,
        power: 1,
        hp: 1
    );
    public static readonly FacilityTier[] Track = Station(FacilityType.Training_Ground_Track, 450, speed: 1, hp: 1);

    public static readonly FacilityTier[] Pistol = Station(FacilityType.Shooting_Ground_Pistol, 0, perception: 1);
    public static readonly FacilityTier[] Rifle = Station(FacilityType.Shooting_Ground_Rifle, 600, perception: 2);
    public static readonly FacilityTier[] Bazooka = Station(
        FacilityType.Shooting_Ground_Bazooka,
        1200,
        power: 1,
        perception: 1
    );

    /// <summary>Three tiers: the first at <paramref name="price"/>, each later one dearer, stronger and a little quicker.</summary>
    private static FacilityTier[] Station(
        FacilityType type,
        int price,
        int power = 0,
        int speed = 0,
        int perception = 0,
        int hp = 0
    ) =>
        [
            .. new[] { (2, 24f, price, 0), (3, 21f, price + 900, 1), (4, 18f, price + 2600, 2) }.Select(
                tier => new FacilityTier
                {
                    facilityType = type,
                    unlockCost = tier.Item3,
                    time = tier.Item2,
                    power = power * tier.Item1,
                    speed = speed * tier.Item1,
                    perception = perception * tier.Item1,
                    maxHp = hp * tier.Item1,
                    comfort = -2,
                    energyConsumption = tier.Item4,
                }
            ),
        ];
}
