namespace Korvel.Bases.Facilities;

/// <summary>Something in the scene that shows the switched-on state of a managed facility.</summary>
public abstract class ManagedFacilityStateHandler : SceneComponent
{
    protected IManagedFacility? _facility;

    public void Init(IManagedFacility facility) => _facility = facility;

    /// <summary>Called after set-up and after every switch.</summary>
    public abstract void UpdateState();
}
