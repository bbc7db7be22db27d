namespace Korvel.Screens.Agents;

/// <summary>How a stat's number is written.</summary>
public enum StatFormatType
{
    None = 0,
    AsIntegerRoundDown = 1,
    TwoDigitsAfterDecimal = 2,
}
