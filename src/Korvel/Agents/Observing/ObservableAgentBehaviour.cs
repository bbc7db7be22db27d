using Korvel.Agents.Model;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;

namespace Korvel.Agents.Observing;

/// <summary>On a person's body: in observing mode a tap on the body opens the observe screen on him.</summary>
[TypeAlias(TypeAlias.ObservableAgentBehaviour)]
public sealed class ObservableAgentBehaviour : EntityBehaviour, IChildClickHandler<IClickDispatcher>
{
    /// <summary>The box the taps land on; switched off while the person cannot be picked.</summary>
    public Collider? clickCollider;

    private ObservingModeController? _observingModeController;

    public override TypeAlias TypeAlias => TypeAlias.ObservableAgentBehaviour;

    public BaseAgentController? AgentController { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        AgentController = EntityBindingsUtility.ExistingMainController(entity) as BaseAgentController;
        _observingModeController = Game.CurrentCenter?.ObservingModeController;
    }

    public void OnChildClick(IClickDispatcher child)
    {
        if (AgentController is { } agent)
            _observingModeController?.OnObservableAgentClicked(agent);
    }

    public void SetSelectable()
    {
        if (clickCollider is not null)
            clickCollider.Enabled = true;
    }

    public void SetUnselectable()
    {
        if (clickCollider is not null)
            clickCollider.Enabled = false;
    }
}
