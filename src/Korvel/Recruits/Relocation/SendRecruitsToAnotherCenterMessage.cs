using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Core.Messages;
using Korvel.Recruits.Model;

namespace Korvel.Recruits.Relocation;

/// <summary>The player sent a party off to another center in a hangar transport.</summary>
public sealed class SendRecruitsToAnotherCenterMessage(
    TransportFacility transport,
    IReadOnlyList<RecruitController> recruits,
    CenterType centerType
) : IMessage
{
    public TransportFacility Transport { get; } = transport;
    public IReadOnlyList<RecruitController> Recruits { get; } = recruits;
    public CenterType CenterType { get; } = centerType;
}
