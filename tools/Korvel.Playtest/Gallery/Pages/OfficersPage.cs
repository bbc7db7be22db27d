/*
 * Takes officer pictures in two stages. First the costumes stand alone in a grid and on a portrait
 * sheet; then the game is launched, every officer is unlocked through the managers' controller,
 * and the camera is aimed at two spots of the base. The grid figures are destroyed before the
 * launch, so they don't stand in the base.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Combat.Officers;
using Korvel.Content.People;
using Korvel.Desktop.Startup;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The eleven officers side by side and as portraits; then the first base booted for real with every officer bought,
/// seen outside the headquarters and the arsenal.
/// </summary>
internal sealed class OfficersPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var costumes = OfficerLooks.Types.Select(OfficerLooks.Costume).ToList();
        var figures = studio.Grid(
            costumes.Select(costume => Facing(costume.Build(), 200)),
            8.5f,
            Screen.Aspect >= 1 ? 6 : 3
        );
        studio.Advance(0.5);
        studio.Save("lineup");
        figures.ForEach(figure => figure.DestroyNow());
        studio.SaveSheet(costumes.Select(costume => Portraits.Bust(costume)), 160, 6, "portraits");

        GameLauncher.Boot();
        // Waits in half-second steps for an active centre; the check fails after 241 steps, about
        // 120 studio seconds, instead of looping for ever.
        for (var i = 0; Game.CurrentCenter is not { CenterTimeController.IsActive: true }; i++)
        {
            if (i > 240)
                throw new PlaytestFailure("The base did not start.");
            studio.Advance(0.5);
        }
        studio.Advance(2);
        var officers = Game.GameInstanceController!.ManagersController;
        foreach (var type in OfficerLooks.Types)
            officers.UnlockManager(type);
        // Leaves time for the unlocked officers to appear before the first shot.
        studio.Advance(6);
        Aim(new(-85, 0, -62), 45);
        studio.Save("headquarters");
        Aim(new(60, 0, -62), 45);
        studio.Save("arsenal");
    }

    private static void Aim(Vector3 at, float size)
    {
        App.CameraController.Camera.OrthographicSize = size;
        App.CameraController.FocusOn(at);
    }

    private static SceneObject Facing(Figure figure, float yaw)
    {
        figure.Root.Transform.LocalEulerAngles = new(0, yaw, 0);
        return figure.Root;
    }
}
