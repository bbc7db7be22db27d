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
    public const string BasesButton = "bases_button";
    public const string CardsButton = "cards_button";
    public const string DirectivesTab = "cards_directives_tab";
    public const string CardTile = "cards_owned_card";
    public const string SlotButton = "cards_slot_button";
    public const string CombatAlert = "combat_alert";
    public const string ArmRecruits = "arm_recruits_button";

    private const float PointerSize = 120;

    /// <summary>Every tag a highlight or a guided control carries.</summary>
    public static TutorialObjectsTags Tags()
    {
        var tags = new TutorialObjectsTags
        {
            Name = "TutorialObjectsTags",
            tags =
            [
                MissionsButton,
                RecruitsButton,
                StaffButton,
                QuestButton,
                Finances,
                BasesButton,
                CardsButton,
                DirectivesTab,
                CardTile,
                SlotButton,
                CombatAlert,
                ArmRecruits,
            ],
        };
        tags.Order();
        return tags;
    }

    /// <summary>
    /// An arrow that points at its parent, swelling gently to draw the eye: from above, or from below for what lies
    /// along the top of the screen.
    /// </summary>
    public static SceneObject Pointer(bool fromBelow = false) => Pointer(fromBelow ? From.Below : From.Above);

    /// <summary>Where an arrow stands to point at its parent.</summary>
    public enum From
    {
        Above,
        Below,

        /// <summary>Slanting down onto the top left corner, for a control with another just above it.</summary>
        AboveLeft,

        /// <summary>From the right, pointing left, for a control with a heading just above it and room beside it.</summary>
        Right,

        /// <summary>From the left, pointing right, for a control with a count just above it by the window's edge.</summary>
        Left,
    }

    public static SceneObject Pointer(From side)
    {
        var picture = Picture(Icon.Pointer, PointerSize).Named("Arrow");
        // A tap on the arrow reaches what lies under it.
        picture.RaycastTarget = false;
        var arrow = WidgetKit.Pulsing(picture, 1.15f, 0.5f);
        var size = new Vector2(PointerSize, PointerSize);
        var node = Node("TutorialPointer", arrow);
        var (pointer, turn) = side switch
        {
            From.Below => (node.Pinned(Alignment.Bottom, new(0, -PointerSize), size), MathF.PI),
            // The tip just inside the corner; the arrow itself over the free space beside the control above.
            From.AboveLeft => (
                node.Pinned(Alignment.TopLeft, new(-PointerSize + 24, PointerSize - 24), size),
                MathF.PI / 4
            ),
            From.Right => (node.Pinned(Alignment.Right, new(PointerSize, 0), size), -MathF.PI / 2),
            From.Left => (node.Pinned(Alignment.Left, new(-PointerSize, 0), size), MathF.PI / 2),
            _ => (node.Pinned(Alignment.Top, new(0, PointerSize), size), 0f),
        };
        arrow.SceneObject.RectTransform.Stretch();
        if (turn != 0)
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        return pointer.SceneObject;
    }

    /// <summary>Lets a tutorial single out the control: press it, lift it, point at it.</summary>
    public static T Guided<T>(T control, string tag, From side = From.Above)
        where T : SceneComponent
    {
        control.With(
            new ButtonInputObject
            {
                inputObjectTag = tag,
                placeOnTop = true,
                usePointer = true,
                pointerTemplate = Pointer(side),
            }
        );
        return Highlighted(control, tag, side);
    }

    /// <summary>Lets a tutorial lift the element above its shade, point at it and let it through restricted input.</summary>
    public static T Highlighted<T>(T element, string tag, bool pointFromBelow = false)
        where T : SceneComponent => Highlighted(element, tag, pointFromBelow ? From.Below : From.Above);

    public static T Highlighted<T>(T element, string tag, From side)
        where T : SceneComponent
    {
        element.With(new SeparateCanvasTutorialObject { tutorialObjectTag = tag });
        element.With(new PointerTutorialObject { tutorialObjectTag = tag, pointerPrefab = Pointer(side) });
        element.With(new AllowedInputTutorialObject { tutorialObjectTag = tag, allowed = [element.SceneObject] });
        return element;
    }

    /// <summary>Lets a tutorial slide the panel to another height, at once, and glide it back afterwards.</summary>
    public static T SlidesTo<T>(T panel, string tag, int usualY, int tutorialY)
        where T : SceneComponent
    {
        panel.With(
            new AnchoredPositionTutorialObject
            {
                tutorialObjectTag = tag,
                yOffsetDefault = usualY,
                yOffsetTutorial = tutorialY,
            }
        );
        return panel;
    }

    /// <summary>Lets a tutorial show another picture in the image.</summary>
    public static Image Swaps(Image picture, string tag, Sprite tutorial)
    {
        picture.With(
            new SwapSpritesTutorialObject
            {
                tutorialObjectTag = tag,
                picture = picture,
                standard = picture.Sprite,
                tutorial = tutorial,
            }
        );
        return picture;
    }

    /// <summary>The piece is there only while a tutorial highlights it.</summary>
    public static T OnlyInTutorial<T>(T piece, string tag)
        where T : SceneComponent
    {
        piece.With(new TutorialObjectSetActive { tutorialObjectTag = tag, _activeFromStart = false });
        return piece;
    }

    /// <summary>Lets a tutorial switch the component on (or, with false, off) while it highlights it.</summary>
    public static T Toggles<T>(T component, string tag, bool enabledWhenTutorial = true)
        where T : SceneComponent
    {
        component.With(
            new ToggleTutorialObject
            {
                tutorialObjectTag = tag,
                component = component,
                enabledWhenTutorial = enabledWhenTutorial,
            }
        );
        component.Enabled = !enabledWhenTutorial;
        return component;
    }
}
