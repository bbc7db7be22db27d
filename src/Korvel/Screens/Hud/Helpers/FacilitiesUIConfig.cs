using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Hud;

/// <summary>The picture, name and description of each kind of facility.</summary>
public sealed class FacilitiesUIConfig : AuthoredAsset
{
    public List<FacilityViewEntry> entries = [];
    public FacilityViewEntry placeHolder = new();

    /// <summary>
    /// The name of one of several facilities of a kind in one room: the kind's name, then its number, joined by a space
    /// that a line never breaks at.
    /// </summary>
    public LocalizableText numberedTitle = new("{facilities.numbered.name}")
    {
        defineNewKey = true,
        tempValue = "[facility_type]\u00A0[amount]",
    };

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

    /// <summary>
    /// The name on a facility's card and panel: its kind's, numbered from 1 in the order of the room's cards when the
    /// room holds more than one facility of that kind, so that a player can tell them apart.
    /// </summary>
    public string Title(IFacility facility)
    {
        var entry = FacilityViewEntry(facility.FacilityType);
        if (facility is not FacilityBehaviour { Module: FacilitiesModuleController module })
            return entry.title.Localize();
        var facilities = module.Facilities;
        var (count, number) = (0, 0);
        foreach (var slot in module.DisplayOrder())
        {
            if (facilities[slot].FacilityType != facility.FacilityType)
                continue;
            count++;
            if (ReferenceEquals(facilities[slot], facility))
                number = count;
        }
        if (count < 2 || number == 0)
            return entry.title.Localize();
        return numberedTitle.Localize(
            new TokenHelper("[facility_type]", "the facility kind's name", () => entry.title.Localize()),
            TokenHelper.Amount(number)
        );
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
