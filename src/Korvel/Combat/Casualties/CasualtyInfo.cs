using Korvel.Agents.Model;
using Korvel.Recruits.Identity;

namespace Korvel.Combat.Casualties;

/// <summary>One defender hurt in a fight, as the defender was when it ended.</summary>
public readonly record struct CasualtyInfo(AgentType AgentType, PassportSnapshot Passport, CasualtyType CasualtyType);
