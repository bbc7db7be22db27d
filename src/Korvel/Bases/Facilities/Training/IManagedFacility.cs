namespace Korvel.Bases.Facilities;

/// <summary>A facility the player switches on and off.</summary>
public interface IManagedFacility : IFacility
{
    bool IsActivated { get; }

    /// <summary>False when nothing was done, as for a facility not built yet.</summary>
    bool Activate();

    bool Deactivate();
}
