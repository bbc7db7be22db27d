using Korvel.Bases.Facilities;

namespace Korvel.Screens.Hud;

/// <summary>The name shown for a kind of facility.</summary>
public static class FacilityNames
{
    // TODO(hud): take the name, description and picture from UiHelper.FacilityViewEntry once the HUD's configuration lands.
    public static string Title(FacilityType type)
    {
        // Kinds are named after their module first, as Headquarters_Safe; the screen is already that module's.
        var name = type.ToString();
        var cut = name.LastIndexOf('_');
        if (cut >= 0 && cut < name.Length - 1)
            name = char.ToUpperInvariant(name[cut + 1]) + name[(cut + 2)..];
        var text = new System.Text.StringBuilder(name.Length + 4);
        foreach (var c in name)
        {
            if (char.IsUpper(c) && text.Length > 0)
                text.Append(' ').Append(char.ToLowerInvariant(c));
            else if (char.IsDigit(c) && text.Length > 0 && !char.IsDigit(text[^1]))
                text.Append(' ').Append(c);
            else
                text.Append(c);
        }
        return text.ToString();
    }
}
