using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>Holds a module's facilities in slot order.</summary>
public interface IFacilitiesContainer
{
    IReadOnlyList<IFacility> Facilities { get; }
}
