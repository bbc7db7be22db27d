namespace Korvel.Services.Utility;

/// <summary>The side of its anchor on which a bubble opens.</summary>
public enum AlignMode
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
