using Korvel.Agents.Observing;
using Korvel.Core.Types;

namespace Korvel.Agents.Model;

/// <summary>
/// Staff who serve rather than fight: engineers, cooks, medics, mechanics and cleaners. One of them fights only when
/// his blueprint arms him.
/// </summary>
public abstract class CivilianAgentController : BaseAgentController
{
    private bool _isCivilianFighter;

    public override bool IsFighter => _isCivilianFighter;

    public override AgentObserveController? AgentObserveController { get; set; }

    public override Task<bool> Initialize()
    {
        AgentObserveController = new CivilianObserveController(this);
        return base.Initialize();
    }

    protected override void PrimeInitialization()
    {
        _isCivilianFighter = e.GetStaticComponent(TypeAlias.AgentCombatSettings) is not null;
        base.PrimeInitialization();
    }
}
