namespace Korvel.Bases.Centers;

/// <summary>Starts the base's needs clock when the base's settings want it running from the start.</summary>
public sealed class ConditionallyActivateRecruitNeedsMechanicState(bool isFirstLoad)
    : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateRecruitsNeedsOnStart)
            center.RecruitNeedsMechanic?.Activate();
    }
}
