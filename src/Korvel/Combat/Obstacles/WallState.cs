namespace Korvel.Combat.Obstacles;

/// <summary>A wall only ever stands <see cref="New"/> or lies <see cref="Destroyed"/>.</summary>
public enum WallState
{
    None = 0,
    New = 1,
    Old = 2,
    Damaged = 3,
    Destroyed = 4,
    Recovering = 5,
}
