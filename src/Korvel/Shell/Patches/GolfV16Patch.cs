/*
 * Clears the first base of replaced tutorials in two moves: DestroyScenarios removes the scenarios
 * that Obsolete picks, then TutorialHelper records the tutorials as completed.
 */
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.States;
using static Korvel.Quests.Tutorials.AuxiliaryTutorialType;

namespace Korvel.Shell.Patches;

/// <summary>The first base's tutorials that the sixteenth version replaced are dropped and count as seen.</summary>
public sealed class GolfV16Patch : Patch
{
    private static readonly AuxiliaryTutorialType[] Replaced =
    [
        C1_Welcome,
        C1_Cards,
        C1_Barracks,
        С1_Welcome_Short,
        C1_Tech_MissionsCompleted,
        C1_FirstCombatStarted,
        C1_FirstCombatAlarm,
        v16_welcome,
        NextGenTrainings,
    ];

    public override void PatchGameState(GameState gameState)
    {
        PatchSteps.DestroyScenarios(gameState.Center1, Obsolete);
        TutorialHelper.MarkOneShotTutorialAsCompleted(gameState.Center1, [NextGenTrainings]);
        TutorialHelper.MarkV16TutorialsAsCompleted(gameState.Center1);
    }

    /// <summary>
    /// A scenario without a steps component is obsolete too, whatever its type would have been.
    /// Array.IndexOf gives -1 for types not listed, and those scenarios stay.
    /// </summary>
    private static bool Obsolete(ScenarioStepsComponent? steps) =>
        steps is null || Array.IndexOf(Replaced, steps.info.Type) >= 0;
}
