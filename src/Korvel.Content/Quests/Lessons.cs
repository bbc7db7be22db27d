using Korvel.Content.Services;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.TextIcons;

namespace Korvel.Content.Quests;

/// <summary>The steps the tutorials are told with: the sergeant's words, and a control to press.</summary>
public static class Lessons
{
    /// <summary>
    /// The sergeant's message, lightly shaded, in the given part of the screen, or at <paramref name="height"/> above
    /// or below the screen's middle for <see cref="PopupSettings.Position.Custom"/>; gone once read.
    /// </summary>
    public static ShowMessage Say(string key, string text, PopupSettings.Position position, float height = 0) =>
        new()
        {
            _message = new TutorialMessage
            {
                _message = TextKit.Own(key, text),
                _pictureReference = TutorialSpeakers.Sergeant(),
            },
            _screenSettings = new PopupScreenSettings
            {
                _position = position,
                _customPosition = height,
                _opacity = PopupSettings.OpacityLevel.Light,
            },
            _hideAfterClick = true,
        };

    /// <summary>Lifts the control with an arrow and waits for it to be pressed, then gives input back.</summary>
    public static ScenarioStep[] Press(string tag) =>
        [
            new EnableTutorialObjectsStep { _tag = tag },
            new InteractWithObject { inputObjectTag = tag },
            new DisableTutorialObjectStep { _tag = tag },
            new EnableInput(),
        ];
}
