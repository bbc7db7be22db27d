/*
 * Holds a hurt defender's agent type, passport snapshot and fate together as an immutable value.
 * Two of them are equal when the three fields are equal, and a default one reads as Injured.
 */
using Korvel.Agents.Model;
using Korvel.Recruits.Identity;

namespace Korvel.Combat.Casualties;

/// <summary>One defender hurt in a fight, as the defender was when it ended.</summary>
public readonly record struct CasualtyInfo
{
    private readonly AgentType _agentType;
    private readonly PassportSnapshot _passport;
    private readonly CasualtyType _casualtyType;

    public CasualtyInfo(AgentType agentType, PassportSnapshot passport, CasualtyType casualtyType)
    {
        _agentType = agentType;
        _passport = passport;
        _casualtyType = casualtyType;
    }

    public AgentType AgentType => _agentType;

    public PassportSnapshot Passport => _passport;

    public CasualtyType CasualtyType => _casualtyType;
}
