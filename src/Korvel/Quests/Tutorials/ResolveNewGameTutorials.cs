using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// A new game counts the first-generation tutorials as seen; without the tutorial it also counts the later ones.
/// </summary>
public sealed class ResolveNewGameTutorials(bool isTutorialMode) : InstantState
{
    private readonly bool isTutorialMode = isTutorialMode;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var general = Game.GameState.General;
        TutorialHelper.MarObsoleteNewGameTutorialsAsCompleted(general);
        if (!isTutorialMode)
        {
            TutorialHelper.MarkNextGenGameTutorialsAsCompleted(general);
            TutorialHelper.MarkV16TutorialsAsCompleted(general);
        }
        stateMachine.StateCompleted(this);
    }
}
