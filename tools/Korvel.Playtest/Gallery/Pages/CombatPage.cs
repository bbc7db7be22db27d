/*
 * Saves two unrelated pictures from one studio: the gunship hanging eight units above the ground,
 * then the recruit-arming screen opened over it. The helicopter is not removed in between, and
 * short advances let the rotors turn and the screen come in before each picture.
 */
using Korvel.Content.Combat.Attacks;
using Korvel.Content.Combat.SpecialForces;
using Korvel.Content.Ui;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>The special forces' gunship with its rotors turning, and the question whether to arm the recruits.</summary>
internal sealed class CombatPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var helicopter = Cloner.Instantiate(SpecialForcesLooks.Helicopter());
        helicopter.Transform.Position = new Vector3(0, 8, 0);
        studio.Advance(0.3);
        studio.Save("gunship");

        var screens = Studio.Screens(ScreenKit.Entry(UiElementType.ArmRecruitsScreen, ArmRecruitsLayout.Build()));
        screens.ShowUiElement(UiElementType.ArmRecruitsScreen);
        studio.Advance(0.5);
        studio.Save("arm-recruits");
    }
}
