namespace Korvel.Ui.AgentPanels;

/// <summary>The mark over an enemy the player has picked as a target; it obeys even where the look leaves it out.</summary>
public sealed class AimTarget : AgentStatusElement
{
    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    public void Enable()
    {
        DoRequireTabShow(true);
        SetActive(true);
    }

    public override void Disable()
    {
        DoRequireTabShow(false);
        SetActive(false);
    }
}
