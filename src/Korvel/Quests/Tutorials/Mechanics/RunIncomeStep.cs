using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets the held hourly income run again.</summary>
public sealed class RunIncomeStep : InstantGameStep
{
    protected override void Act(CenterController center) => center.IncomeController.Run();
}
