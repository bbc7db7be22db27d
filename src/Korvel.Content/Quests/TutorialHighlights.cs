using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Input;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Quests;

/// <summary>
/// What a tutorial can point at on the HUD, by tag. A tagged control carries an input object, for a step that waits
/// for the player to press it, and highlights that lift it above the tutorial's shade, point at it and let it through
/// restricted input.
/// </summary>
public static class TutorialHighlights
{
    public const string MissionsButton = "missions_button";
    public const string RecruitsButton = "recruits_button";
    public const string StaffButton = "staff_button";
    public const string QuestButton = "quest_button";
    public const string Finances = "finances_panel";

    private const float PointerSize = 140;

    /// <summary>Every tag a highlight or a guided control carries.</summary>
    public static TutorialObjectsTags Tags()
    {
        var tags = new TutorialObjectsTags
        {
            Name = "TutorialObjectsTags",
            tags = [MissionsButton, RecruitsButton, StaffButton, QuestButton, Finances],
        };
        tags.Order();
        return tags;
    }

    /// <summary>A hand above its parent that points down at it, swelling gently to draw the eye.</summary>
    public static SceneObject Pointer()
    {
        var hand = WidgetKit.Pulsing(Picture(Icon.Pointer, PointerSize).Named("Hand"), 1.15f, 0.5f);
        var pointer = Node("TutorialPointer", hand)
            .Pinned(Alignment.Top, new(0, PointerSize * 0.75f), new(PointerSize, PointerSize));
        hand.SceneObject.RectTransform.Stretch();
        return pointer.SceneObject;
    }

    /// <summary>Lets a tutorial single out the control: press it, lift it, point at it.</summary>
    public static T Guided<T>(T control, string tag)
        where T : SceneComponent
    {
        control.With(
            new ButtonInputObject
            {
                inputObjectTag = tag,
                placeOnTop = true,
                usePointer = true,
                pointerTemplate = Pointer(),
            }
        );
        return Highlighted(control, tag);
    }

    /// <summary>Lets a tutorial lift the element above its shade, point at it and let it through restricted input.</summary>
    public static T Highlighted<T>(T element, string tag)
        where T : SceneComponent
    {
        element.With(new SeparateCanvasTutorialObject { tutorialObjectTag = tag });
        element.With(new PointerTutorialObject { tutorialObjectTag = tag, pointerPrefab = Pointer() });
        element.With(new AllowedInputTutorialObject { tutorialObjectTag = tag, allowed = [element.SceneObject] });
        return element;
    }
}
