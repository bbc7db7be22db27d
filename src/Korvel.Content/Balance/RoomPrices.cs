using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Content.Balance;

/// <summary>How the balance writes what a room costs to build and what each tier of its facilities costs and gives.</summary>
public static class RoomPrices
{
    /// <summary>
    /// A room's building, with the common speed-up price. The seconds are at a crew speed of 1; the two engineers a
    /// base starts with build about four times as fast. A room takes long enough that the crew, who walk over from the
    /// shelter, work on it a while before it stands.
    /// </summary>
    public static ConstructionSettings Price(int cost, float seconds, int energy = 0, int water = 0) =>
        new()
        {
            constructionCost = cost,
            constructionTimeSeconds = seconds,
            energyConsumption = energy,
            waterConsumption = water,
            speedUpPerMinuteCost = ModulesBalance.SpeedUpPerMinute,
        };

    /// <summary>A facility's tier: its unlock price, what it gives and what it draws; every value left out is none.</summary>
    public static FacilityTier Tier(
        FacilityType type,
        int price,
        float time = 0,
        float food = 0,
        float joy = 0,
        float comfort = 0,
        float currentHp = 0,
        float maxHp = 0,
        float armor = 0,
        float power = 0,
        float perception = 0,
        float speed = 0,
        int energyProfit = 0,
        int waterProfit = 0,
        int safe = 0,
        int energy = 0,
        int water = 0
    ) =>
        new()
        {
            facilityType = type,
            unlockCost = price,
            time = time,
            food = food,
            joy = joy,
            comfort = comfort,
            currentHp = currentHp,
            maxHp = maxHp,
            armor = armor,
            power = power,
            perception = perception,
            speed = speed,
            energyProfit = energyProfit,
            waterProfit = waterProfit,
            addedSafeCapacityProfit = safe,
            energyConsumption = energy,
            waterConsumption = water,
        };
}
