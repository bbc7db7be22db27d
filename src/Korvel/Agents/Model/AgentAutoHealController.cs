using Korvel.Agents.Defence;
using Korvel.Bases.Centers;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Model;

/// <summary>
/// In the zombie event's base, while the vaccine is owned, a hurt person gets a little health back every few seconds;
/// elsewhere it does nothing.
/// </summary>
public sealed class AgentAutoHealController : IDisposable
{
    public const float HealthResetDelay = 5.0f;
    public const float HealthResetValue = 5.0f;

    private readonly BaseAgentController _agent;
    private IDisposable? _interval;

    public AgentAutoHealController(BaseAgentController baseAgent)
    {
        _agent = baseAgent;
        if (!Game.IsEventCenter())
            return;
        _interval = FrameStreams.Interval(HealthResetDelay).Subscribe(this, static (_, c) => c.Tick());
    }

    private void Tick()
    {
        if (_agent.DefenceStats is not DefenceController defence || !defence.IsAlive.CurrentValue)
        {
            Dispose();
            return;
        }
        if (defence.HealthRate < 1 && Game.GetEventController(CenterType.ZombieEvent) is { HasPointsBoost: true })
            defence.Heal(HealthResetValue);
    }

    public void Dispose()
    {
        _interval?.Dispose();
        _interval = null;
    }
}
