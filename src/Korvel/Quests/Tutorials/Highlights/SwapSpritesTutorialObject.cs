/*
 * Writes one of two authored sprites; ending the highlight sets standard, not whatever the picture
 * showed before, and without a picture nothing happens.
 */
namespace Korvel.Quests.Tutorials;

/// <summary>Shows another picture while highlighted.</summary>
public sealed class SwapSpritesTutorialObject : TutorialObject
{
    public Image? picture;
    public Sprite? tutorial;
    public Sprite? standard;

    public override void EnableObject(int context)
    {
        if (picture is not null)
            picture.Sprite = tutorial;
    }

    public override void DisableObject()
    {
        if (picture is not null)
            picture.Sprite = standard;
    }
}
