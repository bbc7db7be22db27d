namespace Korvel.Bases.Centers;

/// <summary>
/// The bases of the game. Each number is also the number of the dimension that holds the base, and each name is the key
/// of its scene. Saves keep the numbers.
/// </summary>
public enum CenterType
{
    None = 0,
    Center0 = 40,
    Center1 = 41,
    Center2 = 42,
    Center3 = 43,
    ZombieEvent = 100,
}
