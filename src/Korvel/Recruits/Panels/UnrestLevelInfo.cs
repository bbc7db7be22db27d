namespace Korvel.Recruits.Panels;

/// <summary>How one unrest level is shown: a face on a coloured background.</summary>
public sealed class UnrestLevelInfo
{
    public int UnrestLevel;
    public Sprite? Sprite;
    public Color BackgroundColor;
}
