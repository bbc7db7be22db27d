using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Cooks;

/// <summary>The kitchen's cooks: their schedule has them cook, then carry the food to the dining hall and serve it.</summary>
[TypeAlias(TypeAlias.CooksGuild)]
public sealed class CooksGuild : GuildController<CookController>
{
    private CooksSettings _settings = null!;
    private HangAroundTaskSource? _hangAround;

    public override TypeAlias TypeAlias => TypeAlias.CooksGuild;

    public override AgentType AgentType => AgentType.Cook;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    public override StaffInfo StaffInfo => _settings.staffInfo;

    public CooksSettings CooksSettings => _settings;

    protected override TypeAlias AgentAlias => TypeAlias.CookController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetStaticComponent<CooksSettings>() ?? new CooksSettings();
    }

    protected override void InnerActivate() => _hangAround = HangAroundSource(2, 10);

    protected override void OnWorkerCreated(CookController cook) => cook.Brain?.AddTaskSource(_hangAround);

    protected override void OnWorkerHired(CookController cook) => cook.Brain?.StartBrain();
}
