using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>As the early variants' patch, and the scenarios of the outpost and the first base are dropped.</summary>
public sealed class BravoPatch : Patch
{
    public override void PatchGameState(GameState gameState)
    {
        PatchSteps.LeaveTutorialCenter(gameState.General);
        PatchSteps.DestroyScenarios(gameState.Center0, static _ => true);
        PatchSteps.DestroyScenarios(gameState.Center1, static _ => true);
    }
}
