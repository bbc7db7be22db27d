/*
 * Names the comparison kinds and the day type that date conditions are authored with; in
 * CompareDateCondition the authored day is the left operand, so Less holds once its midnight has
 * passed.
 */
namespace Korvel.Offers.Triggers;

public enum CompareType
{
    Less = 0,
    Equals = 1,
    More = 2,
    Range = 3,
}

/// <summary>A calendar day, meaning its midnight.</summary>
public struct Date
{
    public int year;
    public int month;
    public int day;

    public readonly DateTime Midnight => new(year, month, day);
}
