using Korvel.Core.Messages;
using Korvel.Recruits.Model;

namespace Korvel.Bases.Facilities;

/// <summary>A recruit finished using a facility and took what it gives.</summary>
public sealed record RecruitInteractedWithFacilityMessage(RecruitController Recruit, IFacility Facility) : IMessage;
