/*
 * Plays short tutorial sequences over a booted base and saves a picture after each. Every sequence
 * goes through Play, and the studio's clock is then advanced far enough for its steps to take
 * effect. The sequences build on each other: a later one begins by undoing the highlight an
 * earlier one left, so their order matters. Messages do not complete by a click, because nobody is
 * there to press.
 */
using Korvel.Content.Quests;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Ui.TextIcons;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A tutorial over the running base: the sergeant's message at the bottom with a word picked out, the missions button
/// lifted above the shade with the hand pointing at it while a message waits at the top, the staff button singled
/// out for a press with the rest of the HUD out of reach, the cash panel lifted on its own, and the camera brought to
/// the storeroom's plot with the base's arrow over it.
/// </summary>
internal sealed class TutorialPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        Boot(studio);
        studio.Advance(1);

        Play(
            new ShowMessage
            {
                _message = Message(
                    "Welcome, commander. Recruits come through the <gate> at dawn: let us get them a bed.",
                    TutorialSpeakers.Sergeant()
                ),
                _screenSettings = new PopupScreenSettings { _position = PopupSettings.Position.Bottom },
                _completeByClick = false,
            }
        );
        studio.Advance(3);
        studio.Save("message");

        Play(
            new ShowMessage
            {
                _message = Message("Squads bring back cash and gold. Tap <Missions> to send one out."),
                _screenSettings = new PopupScreenSettings { _position = PopupSettings.Position.Top },
                _completeByClick = false,
            },
            new EnableTutorialObjectsStep { _tag = TutorialHighlights.MissionsButton }
        );
        studio.Advance(3);
        studio.Save("highlight");

        // Clears the message and the first highlight before asking for the press. The sequence is
        // kept because its last step waits for a press that does not come.
        var press = Play(
            new HideUiStep { uiElementType = ShowMessage.UI_ELEMENT_TYPE },
            new DisableTutorialObjectStep { _tag = TutorialHighlights.MissionsButton },
            new InteractWithObject { inputObjectTag = TutorialHighlights.StaffButton }
        );
        studio.Advance(1.5);
        studio.Save("press");

        // The waiting press has to be cancelled before the next sequence runs, and EnableInput
        // then gives back the input the press had narrowed to one button.
        press.Cancel();
        Play(
            new EnableInput(),
            new ShowMessage
            {
                _message = Message("Cash comes in every hour. When the <safe> is full, the rest is lost."),
                _screenSettings = new PopupScreenSettings
                {
                    _position = PopupSettings.Position.Middle,
                    _opacity = PopupSettings.OpacityLevel.Light,
                },
                _completeByClick = false,
            },
            new EnableTutorialObjectsStep { _tag = TutorialHighlights.Finances }
        );
        studio.Advance(3);
        studio.Save("cash");

        var storeroom = Center.Storeroom!;
        // The plot has no highlight of its own, so it gets one here. Its tag must match the one in
        // the last step of the sequence below.
        storeroom.SceneObject!.Add(new PointerEffectTutorialObject { tutorialObjectTag = "storeroom_plot" });
        // Lets the new component start before a step looks for its tag.
        studio.Advance(0.1);
        // The camera is sent to the plot before the message and the arrow appear. The message's
        // shade is completely transparent here, which leaves the base in view.
        Play(
            new DisableTutorialObjectStep { _tag = TutorialHighlights.Finances },
            new FocusCamera
            {
                _sceneObjectGetter = new SceneObjectGetterByConfig { _config = storeroom.Entity.BlueprintId },
                _changeZoom = true,
                _zoom = 22,
            },
            new ShowMessage
            {
                _message = Message("Supplies need a roof. Tap the <storeroom> plot to build it."),
                _screenSettings = new PopupScreenSettings
                {
                    _position = PopupSettings.Position.Top,
                    _opacity = PopupSettings.OpacityLevel.CompletelyTransparent,
                },
                _completeByClick = false,
            },
            new EnableTutorialObjectsStep { _tag = "storeroom_plot" }
        );
        // Longer than the other waits, as the camera has to travel before the rest is shown.
        studio.Advance(6);
        studio.Save("room");
    }

    /// <summary>
    /// Runs what CopyOf returns for each step, in the order given, and hands back the sequence so
    /// that a caller can cancel it.
    /// </summary>
    private static SequenceSSM Play(params ScenarioStep[] steps) =>
        SequenceSSM.CreateAndRun([.. steps.Select(ScenarioStep.CopyOf)]);

    /// <summary>
    /// Wraps plain text as a new localization key with a temporary value. The key ends in the
    /// text's length, so the storeroom message of 59 characters becomes gallery_tutorial_59; texts
    /// on this page need different lengths to have different keys. Without a picture the message
    /// has no speaker.
    /// </summary>
    private static TutorialMessage Message(string text, AssetReference? picture = null) =>
        new()
        {
            _message = new LocalizableText
            {
                defineNewKey = true,
                localizationKey = "gallery_tutorial_" + text.Length,
                tempValue = text,
            },
            _pictureReference = picture,
        };
}
