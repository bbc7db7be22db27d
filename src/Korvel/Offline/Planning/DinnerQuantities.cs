namespace Korvel.Offline.Planning;

/// <summary>
/// The split of a dinner phase: seconds in the dining room and back in the barracks, the share of the hungry that a
/// queue longer than the phase still feeds, and the portions cooked.
/// </summary>
public readonly record struct DinnerQuantities(
    int DiningSeconds,
    int BarracksSeconds,
    float HungryModifier,
    int FoodCount
);
