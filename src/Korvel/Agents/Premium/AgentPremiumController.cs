using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Premium;

/// <summary>
/// The boost a player buys for a staff member: for a while of server time its work and speed carry a bonus. It
/// survives a save and comes back on load while its time is not up.
/// </summary>
[TypeAlias(TypeAlias.AgentPremiumController)]
public sealed class AgentPremiumController : EntityController
{
    private readonly ReactiveProperty<bool> hasBoost = new(false);
    private BaseAgentController? agent;
    private AgentPremiumStatus status = null!;

    public override TypeAlias TypeAlias => TypeAlias.AgentPremiumController;

    public ReadOnlyReactiveProperty<bool> HasBoost => hasBoost;

    public IReadOnlyTimer? BoostTimer => status.BoostTimer;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        agent = EntityBindingsUtility.MainController(entity) as BaseAgentController;
        status = entity.GetOrAddComponent<AgentPremiumStatus>();
    }

    /// <param name="duration">Seconds of server time.</param>
    public void BoostAgent(float duration, float workBoost, float speedBoost)
    {
        // A boost bought while one runs replaces it; the older timer would otherwise end the newer boost.
        status.BoostTimer?.Cancel();
        status.WorkBoost = workBoost;
        status.SpeedBoost = speedBoost;
        status.BoostTimer = Game.TimeSystem.AddTimer(duration, OnBoostEnded);
        ApplyBonuses();
        hasBoost.Value = true;
        PublishBoosted();
    }

    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        if (status.BoostTimer is not { } timer)
        {
            hasBoost.Value = false;
            return;
        }
        if (timer.IsExpired)
        {
            status.Clear();
            hasBoost.Value = false;
            return;
        }

        timer.Restart(OnBoostEnded);
        if (timer.IsExpired)
            return;
        ApplyBonuses();
        hasBoost.Value = true;
        PublishBoosted();
    }

    /// <summary>The timer stays in the status, so the boost comes back with the next load.</summary>
    public override void Disable()
    {
        base.Disable();
        status.BoostTimer?.Cancel();
    }

    private void OnBoostEnded(ITimer _)
    {
        status.Clear();
        if (Editor is { } editor)
        {
            editor.RemoveStatModifier(Stat.Work, AgentPremiumStatus.PremiumBoost);
            editor.RemoveStatModifier(Stat.Speed, AgentPremiumStatus.PremiumBoost);
        }
        hasBoost.Value = false;
    }

    private void ApplyBonuses()
    {
        var editor = Editor ?? throw new InvalidOperationException($"{e} has no stats to boost.");
        editor.ReplaceStatModifier(Stat.Work, ModifierType.Term, status.WorkBoost, AgentPremiumStatus.PremiumBoost);
        editor.ReplaceStatModifier(Stat.Speed, ModifierType.Term, status.SpeedBoost, AgentPremiumStatus.PremiumBoost);
    }

    private IAgentStatsEditor? Editor => agent?.StatsEditor;

    private void PublishBoosted()
    {
        if (agent is not null)
            Game.MessageBroker?.Publish(new AgentBoostedMessage(agent));
    }
}
