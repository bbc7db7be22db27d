namespace Korvel.Bases.Centers;

/// <summary>Starts the base's desertion when its settings want recruits able to desert from the start.</summary>
public sealed class ConditionallyActivateDesertionMechanicState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateDesertionMechanicOnStart)
            center.DesertionMechanic?.Activate();
    }
}
