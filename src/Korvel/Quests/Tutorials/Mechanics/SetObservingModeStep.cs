using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets the player tap people to watch them, or stops it.</summary>
public sealed class SetObservingModeStep : InstantGameStep
{
    public bool _observable;

    protected override void Act(CenterController center)
    {
        if (_observable)
            center.ObservingModeController.SetObservableMode();
        else
            center.ObservingModeController.SetUnobservableMode();
    }
}
