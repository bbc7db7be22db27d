using Korvel.Agents.Model;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cleaners;

/// <summary>
/// A kind of staff the bases have no work for: the guild reports itself unavailable and no staff controller holds it,
/// so no cleaner is ever made, hired or counted.
/// </summary>
[TypeAlias(TypeAlias.CleanersGuild)]
public sealed class CleanersGuild : GuildController<CleanerController, CleanerSettings>
{
    public override TypeAlias TypeAlias => TypeAlias.CleanersGuild;

    public override AgentType AgentType => AgentType.Cleaner;

    public override bool IsAvailable => false;

    public override bool IsModuleBuild => true;

    protected override TypeAlias AgentAlias => TypeAlias.CleanerController;
}
