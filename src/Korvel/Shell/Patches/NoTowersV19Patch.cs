using Korvel.Quests.Tutorials;
using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>The towers tutorial of the eighteenth version, and scenarios without steps, leave the first base.</summary>
public sealed class NoTowersV19Patch : Patch
{
    public override void PatchGameState(GameState gameState) =>
        PatchSteps.DestroyScenarios(gameState.Center1, static steps =>
            steps is null || steps.info.Type == AuxiliaryTutorialType.v18_towers
        );
}
