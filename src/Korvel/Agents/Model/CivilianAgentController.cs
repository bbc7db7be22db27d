namespace Korvel.Agents.Model;

/// <summary>Staff who serve rather than fight: cooks, medics, mechanics, engineers' like.</summary>
public abstract class CivilianAgentController : BaseAgentController
{
    // TODO(combat): a civilian fights only when his blueprint carries AgentCombatSettings, once that component exists.
    public override bool IsFighter => false;

    // TODO(observing): the CivilianObserveController made for him before the base initialization.
}
