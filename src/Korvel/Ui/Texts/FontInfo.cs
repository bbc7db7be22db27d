namespace Korvel.Ui.Texts;

/// <summary>A font and its material, by name, for <see cref="TextFormat"/>.</summary>
public sealed class FontInfo
{
    public string font = "";
    public string material = "";

    /// <summary>Our labels take their typeface from their own settings, so a text carries no font tag of its own.</summary>
    public string GetOpenTag() => "";
}
