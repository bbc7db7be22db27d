namespace Korvel.Bases.Centers;

/// <summary>Lets drones fly over the base when its settings want them from the start.</summary>
public sealed class ConditionallyActivateDronesMechanicState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateDronesMechanicOnStart)
            center.DronesController?.Activate();
    }
}
