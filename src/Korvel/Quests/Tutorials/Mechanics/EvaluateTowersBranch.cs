/*
 * Checks the current base's towers, then either completes or replaces itself with copies of the
 * branch's steps in their authored order. No base, a base without defense towers, or a single
 * built tower leads to plain completion.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Runs its branch in a base that has towers to build and none built yet.</summary>
public sealed class EvaluateTowersBranch : ScenarioStep
{
    public ScenarioStep[] noTowersBranch = [];

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter is not { HasDefenseTowers: true } center || AnyBuilt(center))
        {
            stateMachine.StateCompleted(this);
            return;
        }
        // The machine gets copies, so the authored steps are not entered themselves.
        var copies = new IStackState[noTowersBranch.Length];
        for (var i = 0; i < noTowersBranch.Length; i++)
            copies[i] = ScenarioStep.CopyOf(noTowersBranch[i]);
        stateMachine.ReplaceState(copies);
    }

    private static bool AnyBuilt(Bases.Centers.CenterController center)
    {
        // An empty list counts as none built, so the branch still runs.
        foreach (var tower in center.DefenseTowerControllers)
            if (tower.IsBuilt)
                return true;
        return false;
    }
}
