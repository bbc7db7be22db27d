namespace Korvel.Screens.Agents;

/// <summary>Whether a shown stat is above or below what it would be without the thing on show.</summary>
public enum ModifiedStatus
{
    NotModified = 0,
    Increased = 1,
    Decreased = 2,
}
