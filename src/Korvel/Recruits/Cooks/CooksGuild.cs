using Korvel.Agents.Model;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cooks;

/// <summary>The kitchen's cooks: their schedule has them cook, then carry the food to the dining hall and serve it.</summary>
[TypeAlias(TypeAlias.CooksGuild)]
public sealed class CooksGuild : GuildController<CookController, CooksSettings>
{
    public override TypeAlias TypeAlias => TypeAlias.CooksGuild;

    public override AgentType AgentType => AgentType.Cook;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    public CooksSettings CooksSettings => settings;

    protected override TypeAlias AgentAlias => TypeAlias.CookController;
}
