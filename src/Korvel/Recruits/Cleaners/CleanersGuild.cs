using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cleaners;

/// <summary>
/// A kind of staff the bases have no work for: the guild reports itself unavailable and no staff controller holds it,
/// so no cleaner is ever made, hired or counted.
/// </summary>
[TypeAlias(TypeAlias.CleanersGuild)]
public sealed class CleanersGuild : GuildController<CleanerController>
{
    private CleanerSettings _settings = null!;
    private HangAroundTaskSource? _hangAround;

    public override TypeAlias TypeAlias => TypeAlias.CleanersGuild;

    public override AgentType AgentType => AgentType.Cleaner;

    public override bool IsAvailable => false;

    public override bool IsModuleBuild => true;

    public override StaffInfo StaffInfo => _settings.staffInfo;

    protected override TypeAlias AgentAlias => TypeAlias.CleanerController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<CleanerSettings>() ?? new CleanerSettings();
    }

    protected override void InnerActivate() => _hangAround = HangAroundSource(2, 10);

    protected override void OnWorkerCreated(CleanerController cleaner) => cleaner.Brain?.AddTaskSource(_hangAround);

    protected override void OnWorkerHired(CleanerController cleaner) => cleaner.Brain?.StartBrain();
}
