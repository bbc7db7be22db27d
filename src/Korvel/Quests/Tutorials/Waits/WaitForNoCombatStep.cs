using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Waits for the fight to be over; over at once when there is none.</summary>
public sealed class WaitForNoCombatStep : WaitStep
{
    protected override bool FailsWhenInterrupted => true;

    protected override bool IsMet() => Game.CurrentCenter?.CombatController is null;

    protected override Observable<Unit>? Watch() =>
        Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.Where(static inCombat => !inCombat).AsUnitObservable();
}
