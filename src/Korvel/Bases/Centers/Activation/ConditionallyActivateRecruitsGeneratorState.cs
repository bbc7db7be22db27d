namespace Korvel.Bases.Centers;

/// <summary>Starts the base's recruit arrivals, whatever its settings; on a first load the first vehicle comes at once.</summary>
public sealed class ConditionallyActivateRecruitsGeneratorState(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    /// <summary>The tutorial the first arrivals belong to; the activation itself does not wait for it.</summary>
    public const int RequiredTutorial = 151;

    protected override void OnEntered(CenterController center)
    {
        if (center.RecruitGenerator is not { } generator)
            return;
        generator.IsFirstLoad = IsFirstLoad;
        generator.Activate();
    }
}
