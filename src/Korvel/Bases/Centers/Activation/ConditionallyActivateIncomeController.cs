namespace Korvel.Bases.Centers;

/// <summary>The base's hourly income, unless its settings hold it back for a tutorial.</summary>
public sealed class ConditionallyActivateIncomeController(bool isFirstLoad) : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateIncomeControllerOnStart)
            center.IncomeController.Activate();
    }
}
