/*
 * Names four directions by fixed byte values, 0 to 3.
 */
namespace Korvel.Core.Maths;

public enum Direction : byte
{
    Top = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
