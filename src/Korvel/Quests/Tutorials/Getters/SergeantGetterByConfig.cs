using Korvel.Agents.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>The base's first sergeant made from the blueprint.</summary>
public sealed class SergeantGetterByConfig : AgentGetterByConfig<SergeantController>
{
    protected override IEnumerable<BaseAgentController> GetAllAgentsOfType() =>
        Game.CurrentCenter?.StaffController.SergeantsGuild?.Staff ?? [];
}
