using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Holds the hourly income while the tutorial explains something.</summary>
public sealed class PauseIncomeStep : InstantGameStep
{
    protected override void Act(CenterController center) => center.IncomeController.Pause();
}
