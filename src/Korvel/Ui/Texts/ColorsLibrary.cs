/*
 * Looks up colours by name and lists the names for a selector, keeping that list once it is built.
 */
using Korvel.Core.Attributes;

namespace Korvel.Ui.Texts;

/// <summary>Named colours that layouts pick from by name.</summary>
public sealed class ColorsLibrary : AuthoredAsset, ISelectorValuesSource
{
    public ColorStyle[] colors = [];
    public string[] colorNames = [];

    public IReadOnlyList<string> ColorNames
    {
        get
        {
            // Only an empty list is rebuilt, so styles added or renamed later stay missing until
            // colorNames is cleared or reassigned; RefreshNames returns the names without storing
            // them.
            if (colorNames is not { Length: > 0 })
                colorNames = RefreshNames();
            return colorNames;
        }
    }

    public IEnumerable<string> GetValues() => ColorNames;

    public string[] RefreshNames() => colors is null ? [] : [.. colors.Select(style => style.colorName)];

    /// <summary>The first style of that exact name, or white.</summary>
    public Color GetColor(string colorName)
    {
        foreach (var style in colors)
        {
            if (style.colorName == colorName)
                return style.color;
        }
        return Color.White;
    }
}
