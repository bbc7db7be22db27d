/*
 * Takes a snapshot of each hangar transport for the squad's picker: the render for its current
 * tier, a simplified status and its seats. A later change of the facility's status does not reach
 * the result by itself.
 */
using Korvel.Bases.Facilities;
using FacilityStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Screens.Agents.Squads;

/// <summary>Turns the hangar's transports into what the squad's picker shows.</summary>
public sealed class TransportFacilityToTransportInfoConverter
{
    /// <summary>
    /// Keeps the input's order, so an index means the same transport in both.
    /// </summary>
    public List<TransportInfo> Convert(IEnumerable<TransportFacility> transports) => [.. transports.Select(Convert)];

    public TransportInfo Convert(TransportFacility transport) =>
        new(
            transport.GetRenderForTier(transport.CurrentTier),
            StatusOf(transport.TransportStatus.Value),
            transport.GetSeatsNumber()
        );

    /// <summary>
    /// Six facility states fold into three: a returning transport still counts as on a mission, and
    /// an empty one as available. Other values throw.
    /// </summary>
    public static TransportStatus StatusOf(FacilityStatus status) =>
        status switch
        {
            FacilityStatus.None or FacilityStatus.Empty or FacilityStatus.ReadyForMission => TransportStatus.Available,
            FacilityStatus.AwayInMission or FacilityStatus.Returning => TransportStatus.OnMission,
            FacilityStatus.Repairing => TransportStatus.OnRepair,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, "No such transport status."),
        };
}
