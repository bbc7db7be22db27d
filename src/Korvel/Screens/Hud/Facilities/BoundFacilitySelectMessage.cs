using Korvel.Bases.Facilities;
using Korvel.Core.Messages;

namespace Korvel.Screens.Hud;

/// <summary>The chosen facility boosts facilities of this kind; None when it boosts none.</summary>
public sealed class BoundFacilitySelectMessage(FacilityType boundTargetType) : IMessage
{
    public FacilityType BoundTargetType { get; } = boundTargetType;
}
