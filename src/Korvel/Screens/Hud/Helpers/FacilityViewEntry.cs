using Korvel.Bases.Facilities;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>How one kind of facility is shown: its picture, name and description.</summary>
public sealed class FacilityViewEntry
{
    public FacilityType facilityType;
    public Sprite? picture;
    public LocalizableText title = new();
    public LocalizableText description = new();
}
