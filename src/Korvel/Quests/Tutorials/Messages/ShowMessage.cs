using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Screens.Hud;
using Korvel.Services.Waits;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Shows a tutorial's message in the popup and, unless told otherwise, waits until the player has read it: a tap
/// writes out the rest of the text, the next one (or Esc) goes on.
/// </summary>
public sealed class ShowMessage : ScenarioStep
{
    /// <summary>Seconds in which a tap does not close the message, so that one made as it comes up is not lost.</summary>
    public const float MIN_SHOW_TIME = 0.3f;

    public const UiElementType UI_ELEMENT_TYPE = UiElementType.PopupScreen;

    public bool _completeByClick = true;
    public bool _hideAfterClick;
    public TutorialMessage _message = new();
    public PopupScreenSettings _screenSettings = new();
    public bool overridePosition;
    public float customYPosition;

    public override void Enter(IStackStateMachine stateMachine)
    {
        List<IStackState> states = [new WaitForUiManagerReady(), new ShowPopupScreen(CreateContent(_message), false)];
        if (_completeByClick)
        {
            states.Add(new WaitState(MIN_SHOW_TIME));
            states.Add(new WaitForUserInteractionWithMessage());
            if (_hideAfterClick)
                states.Add(new HideUiState(UI_ELEMENT_TYPE));
            states.Add(new WaitForFramesState(2));
        }
        stateMachine.ReplaceState([.. states]);
    }

    public PopupScreenContent CreateContent(TutorialMessage message) =>
        new(message.Message(), message.Source, _screenSettings.GetSettings(this));
}
