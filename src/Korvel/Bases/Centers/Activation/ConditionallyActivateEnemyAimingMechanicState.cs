namespace Korvel.Bases.Centers;

/// <summary>Lets the player mark enemies when the base's settings want it from the start.</summary>
public sealed class ConditionallyActivateEnemyAimingMechanicState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateEnemyAimingMechanicOnStart)
            center.EnemyAimingController?.Activate();
    }
}
