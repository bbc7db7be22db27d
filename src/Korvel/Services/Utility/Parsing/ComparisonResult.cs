namespace Korvel.Services.Utility;

public enum ComparisonResult
{
    Lesser = -1,
    Equal = 0,
    Greater = 1,
}
