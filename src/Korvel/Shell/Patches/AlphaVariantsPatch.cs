using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>Saves of the early variants: their first tutorials count as seen and the player leaves the outpost.</summary>
public sealed class AlphaVariantsPatch : Patch
{
    public override void PatchGameState(GameState gameState) => PatchSteps.LeaveTutorialCenter(gameState.General);
}
