/*
 * Hands the base class the current base's recruits to search, or an empty list when no base is
 * loaded.
 */
using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>The base's first recruit made from the blueprint.</summary>
public sealed class RecruitGetterByConfig : AgentGetterByConfig<RecruitController>
{
    protected override IEnumerable<BaseAgentController> GetAllAgentsOfType() =>
        (IEnumerable<BaseAgentController>?)Game.CurrentCenter?.RecruitFellowship.Recruits ?? [];
}
