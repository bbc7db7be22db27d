using Korvel.Bases.Facilities;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>The picture, name and description of each kind of facility.</summary>
public sealed class FacilitiesUIConfig : AuthoredAsset
{
    public List<FacilityViewEntry> entries = [];
    public FacilityViewEntry placeHolder = new();

    private Dictionary<FacilityType, FacilityViewEntry>? _table;

    /// <summary>The table is built once; entries added later are not seen.</summary>
    public FacilityViewEntry FacilityViewEntry(FacilityType type)
    {
        if (_table is null)
        {
            _table = [];
            foreach (var entry in entries)
                _table[entry.facilityType] = entry;
        }
        return _table.GetValueOrDefault(type) ?? placeHolder;
    }

    /// <summary>Adds an entry with new text keys for each applicable kind that has none.</summary>
    public void Fill()
    {
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (!type.IsApplicable() || entries.Any(entry => entry.facilityType == type))
                continue;
            var name = type.ToString().ToLowerInvariant();
            if (name.Contains("reserve", StringComparison.Ordinal))
                continue;
            entries.Add(
                new FacilityViewEntry
                {
                    facilityType = type,
                    title = new LocalizableText("{facilities." + name + ".name}") { defineNewKey = true },
                    description = new LocalizableText("{facilities." + name + ".des}") { defineNewKey = true },
                }
            );
        }
    }

    /// <summary>Sorts the entries by kind; entries of one kind keep their order.</summary>
    public void Order() => entries = [.. entries.OrderBy(entry => entry.facilityType)];
}
