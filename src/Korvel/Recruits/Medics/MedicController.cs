using Korvel.Agents.Model;
using Korvel.Core.Types;

namespace Korvel.Recruits.Medics;

/// <summary>A medic: he sits by the infirmary's beds and treats whoever lies in them.</summary>
[TypeAlias(TypeAlias.MedicController)]
public sealed class MedicController : CivilianAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.MedicController;

    public override AgentType AgentType => AgentType.Medic;
}
