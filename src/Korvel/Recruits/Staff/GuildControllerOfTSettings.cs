using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Core.Entities;

namespace Korvel.Recruits.Staff;

/// <summary>
/// A guild whose hiring terms come from a settings component of its kind on the guild's entity, whose members hang
/// around their module between tasks, and whose hired members start thinking at once.
/// </summary>
public abstract class GuildController<T, TSettings> : GuildController<T>
    where T : BaseAgentController
    where TSettings : GuildSettings, new()
{
    public const int HangAroundCycles = 2;
    public const int HangAroundPriority = 10;

    protected TSettings settings = null!;

    /// <summary>Made at each activation; none for a module with no place to hang around.</summary>
    protected HangAroundTaskSource? hangAround;

    public override StaffInfo StaffInfo => settings.staffInfo;

    /// <summary>Whether an entity without the settings fails; otherwise the guild works on blank terms.</summary>
    protected virtual bool RequiresSettings => false;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = RequiresSettings
            ? entity.GetRequiredStaticComponent<TSettings>()
            : entity.GetStaticComponent<TSettings>() ?? new TSettings();
    }

    protected override void InnerActivate() => hangAround = HangAroundSource(HangAroundCycles, HangAroundPriority);

    protected override void OnWorkerCreated(T worker) => worker.Brain?.AddTaskSource(hangAround);

    protected override void OnWorkerHired(T worker) => worker.Brain?.StartBrain();
}
