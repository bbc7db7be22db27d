namespace Korvel.Core.Dimensions;

/// <summary>
/// The worlds that entities live in. Saved as one byte, its low 8 bits; <see cref="Test"/> does not fit and is never
/// saved. A center's dimension has the number of its center type.
/// </summary>
public enum DimensionName
{
    None = 0,
    Application = 10,
    AppTemp = 20,
    General = 30,
    GameTemp = 35,
    Center0 = 40,
    Center1 = 41,
    Center2 = 42,
    Center3 = 43,
    ZombieEvent = 100,
    Test = 1000,
}
