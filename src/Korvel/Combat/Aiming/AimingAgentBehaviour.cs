/*
 * Turns a click on an enemy's body into an aim request, passing the agent found in SetEntity to
 * the running fight.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;

namespace Korvel.Combat.Aiming;

/// <summary>On an enemy's body: a tap marks the enemy as a target of the running fight.</summary>
[TypeAlias(TypeAlias.AimingAgentBehaviour)]
public sealed class AimingAgentBehaviour : EntityBehaviour, IChildClickHandler<IClickDispatcher>
{
    private IAgent? _agent;

    public override TypeAlias TypeAlias => TypeAlias.AimingAgentBehaviour;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        var main = EntityBindingsUtility.ExistingMainController(entity);
        // No main controller leaves the agent null, and clicks are then ignored; one that is not
        // an agent throws here, at setup, not at the first tap.
        _agent = main switch
        {
            null => null,
            IAgent agent => agent,
            _ => throw new InvalidCastException($"{main} is not an agent and cannot be aimed at."),
        };
    }

    public void OnChildClick(IClickDispatcher child)
    {
        if (_agent is not { } enemy || !CombatController.IsValidTarget(enemy))
            return;
        // With no base loaded or no fight on, the chain stops at null and the click is dropped.
        Game.CurrentCenter?.CombatController?.CombatInstance?.AimAgent(enemy);
    }
}
