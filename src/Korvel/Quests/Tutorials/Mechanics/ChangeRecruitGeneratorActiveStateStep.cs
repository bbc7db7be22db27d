using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Starts the daily recruit vehicles, as a base past its first load, or stops them.</summary>
public sealed class ChangeRecruitGeneratorActiveStateStep : InstantGameStep
{
    public bool _active;

    protected override void Act(CenterController center)
    {
        if (center.RecruitGenerator is not { } generator)
            return;
        if (_active)
        {
            generator.IsFirstLoad = false;
            generator.Activate();
        }
        else
            generator.Deactivate();
    }
}
