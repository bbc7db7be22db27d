using Korvel.Agents.Observing;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for the base's observing mode to be the given one; over at once when it already is.</summary>
public sealed class WaitForCertainObserveModeStep : WaitStep
{
    public ObservingMode _requiredMode;

    protected override Observable<Unit>? Watch() =>
        Game
            .CurrentCenter?.ObservingModeController.ObservingMode.Where(this, static (mode, self) =>
                mode == self._requiredMode
            )
            .AsUnitObservable();
}
