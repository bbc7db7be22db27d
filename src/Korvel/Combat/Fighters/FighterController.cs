using Korvel.Agents.Defence;
using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Combat.Fighters;

/// <summary>An agent's ability to fight.</summary>
[TypeAlias(TypeAlias.FightingController)]
public sealed class FighterController : EntityController, IAttackerController
{
    // TODO(combat): weapon, hit and dodge chances, targets and damage belong here.
    public override TypeAlias TypeAlias => TypeAlias.FightingController;

    public bool IsFighter => true;
}
