using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;

namespace Korvel.Agents.Indicators;

/// <summary>Raises the alarm over a person of the base when a fight turns hot, and takes it down when he falls.</summary>
[TypeAlias(TypeAlias.AgentAlertIndicatorController)]
public sealed class AgentAlertIndicatorController : EntityController, IDisposable
{
    private AgentAlertIndicatorSettings _settings = null!;
    private CombatController? _combatController;
    private BaseAgentController? _agent;
    private AlertIcon? _indicator;

    public override TypeAlias TypeAlias => TypeAlias.AgentAlertIndicatorController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<AgentAlertIndicatorSettings>();
        _agent = EntityBindingsUtility.ExistingMainController(entity) as BaseAgentController;
        _combatController = Game.CurrentCenter?.CombatController;
    }

    public override Task<bool> Initialize()
    {
        _indicator = _agent?.AgentStatusEffect?.AlertIcon;
        // A base restored from a save makes its fight mechanic after its people are bound.
        _combatController ??= Game.CurrentCenter?.CombatController;
        if (_combatController is not null)
            _indicator?.Enable(_combatController, _settings, _agent?.DefenceStats?.IsAbleToFight);
        return base.Initialize();
    }

    public override void Disable()
    {
        base.Disable();
        Dispose();
    }

    public void Dispose()
    {
        _indicator?.Disable();
        _indicator = null;
    }
}
