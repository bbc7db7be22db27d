using Korvel.Agents.Model;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;

namespace Korvel.Recruits.Sentinels;

/// <summary>
/// The guards of the sentinel post. They are not hired: the post starts with its own, and cards add more; they count
/// in none of the base's staff totals.
/// </summary>
[TypeAlias(TypeAlias.SentinelGuild)]
public sealed class SentinelGuild : GuildController<SentinelController, SentinelSettings>
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelGuild;

    public override AgentType AgentType => AgentType.Sentinel;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => true;

    protected override TypeAlias AgentAlias => TypeAlias.SentinelController;

    protected override bool RequiresSettings => true;

    /// <summary>The health they came back with, in guild order; those past the end of the list keep theirs.</summary>
    public void UpdateDataFromOffline(List<float> agentHpDeltas)
    {
        for (var i = 0; i < staff.Count && i < agentHpDeltas.Count; i++)
            staff[i].SetCurretHPDelta(agentHpDeltas[i]);
    }

    protected override void OnWorkerCreated(SentinelController sentinel)
    {
        base.OnWorkerCreated(sentinel);
        AddWorkerHealthChecking(sentinel);
    }
}
