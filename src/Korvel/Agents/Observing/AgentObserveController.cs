using Korvel.Agents.Model;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Observing;

/// <summary>
/// Lists one person with the base's observing controller while he is alive, and makes his body answer taps when the
/// base is in observing mode. Each kind of person lists himself in his own collection.
/// </summary>
public abstract class AgentObserveController(BaseAgentController agent) : IDisposable
{
    private IDisposable? _aliveSubscription;

    /// <summary>The tap target on the body; none on a body that cannot be tapped.</summary>
    public ObservableAgentBehaviour? ObservableAgentBehaviour { get; private set; }

    public BaseAgentController Agent { get; } = agent;

    /// <summary>The observing controller of the base the agent was made in.</summary>
    protected ObservingModeController? ObservingModeController { get; private set; }

    public virtual void Dispose()
    {
        RemoveAsObservable();
        _aliveSubscription?.Dispose();
        _aliveSubscription = null;
    }

    public virtual void Initialize()
    {
        ObservableAgentBehaviour = Agent.SceneObject?.Get<ObservableAgentBehaviour>();
        ObservingModeController = Game.CurrentCenter?.ObservingModeController;
        _aliveSubscription?.Dispose();
        _aliveSubscription = Agent
            .DefenceStats?.IsAlive.Where(static alive => !alive)
            .Subscribe(this, static (_, controller) => controller.RemoveAsObservable());
        AddAsObservable();
    }

    public abstract void AddAsObservable();

    public abstract void RemoveAsObservable();

    /// <summary>For bodies that vanish and come back: watching one person leaves the body as it is.</summary>
    public void SetObservableMode(ObservingMode mode)
    {
        switch (mode)
        {
            case ObservingMode.Unobservable:
                SetSelectable(false);
                break;
            case ObservingMode.Observable:
                SetSelectable(true);
                break;
        }
    }

    internal void SetSelectable(bool selectable)
    {
        if (ObservableAgentBehaviour is not { } behaviour)
            return;
        if (selectable)
            behaviour.SetSelectable();
        else
            behaviour.SetUnselectable();
    }
}
