using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Sentinels;

/// <summary>
/// The guards of the sentinel post. They are not hired: the post starts with its own, and cards add more; they count
/// in none of the base's staff totals.
/// </summary>
[TypeAlias(TypeAlias.SentinelGuild)]
public sealed class SentinelGuild : GuildController<SentinelController>
{
    public const int HangAroundCycles = 2;
    public const int HangAroundPriority = 10;

    private SentinelSettings _settings = null!;
    private HangAroundTaskSource? _hangAround;

    public override TypeAlias TypeAlias => TypeAlias.SentinelGuild;

    public override AgentType AgentType => AgentType.Sentinel;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    public override StaffInfo StaffInfo => _settings.staffInfo;

    protected override TypeAlias AgentAlias => TypeAlias.SentinelController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<SentinelSettings>();
    }

    /// <summary>The health they came back with, in guild order; those past the end of the list keep theirs.</summary>
    public void UpdateDataFromOffline(List<float> agentHpDeltas)
    {
        for (var i = 0; i < staff.Count && i < agentHpDeltas.Count; i++)
            staff[i].SetCurretHPDelta(agentHpDeltas[i]);
    }

    protected override void InnerActivate() => _hangAround = HangAroundSource(HangAroundCycles, HangAroundPriority);

    protected override void OnWorkerCreated(SentinelController sentinel)
    {
        sentinel.Brain?.AddTaskSource(_hangAround);
        AddWorkerHealthChecking(sentinel);
    }

    protected override void OnWorkerHired(SentinelController sentinel) => sentinel.Brain?.StartBrain();
}
