using Korvel.Agents.Interactions;

namespace Korvel.Bases.Facilities;

/// <summary>A facility that agents walk up to and use.</summary>
public interface IInteractableFacility : IFacility, IInteractable;
