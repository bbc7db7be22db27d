namespace Korvel.Bases.Centers;

/// <summary>Starts the base's patron when its settings ask for it.</summary>
public sealed class ConditionallyActivatePatronState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivatePatronOnStart)
            center.PatronMechanic?.Activate();
    }
}
