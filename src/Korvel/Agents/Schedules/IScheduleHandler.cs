using Korvel.Agents.Model;
using Korvel.Bases.Modules;

namespace Korvel.Agents.Schedules;

/// <summary>The group a schedule drives: a staff guild, or the recruits of a base.</summary>
public interface IScheduleHandler
{
    /// <summary>The group's current members.</summary>
    IEnumerable<IAgent> Agents { get; }

    /// <summary>The module the phases are made for.</summary>
    IModule Module { get; }
}
