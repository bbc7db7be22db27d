using Korvel.Core.StateMachines;
using Korvel.Services.Waits;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Saves;

/// <summary>Asks for an autosave shortly after its screen hides; the hide itself is not held up.</summary>
public sealed class SaveGameHideHandler : ElementHideHandler
{
    private const int DelayFrames = 10;

    public bool saveToCloud = true;

    public override void OnHide(UIElement element, TransitionMode transitionMode) =>
        SequenceSSM.CreateAndRun(
            new WaitForFramesState(DelayFrames),
            new ActionState(() => App.GameCycleController.CreateAutoSave(saveToCloud))
        );
}
