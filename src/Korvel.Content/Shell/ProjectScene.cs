using Korvel.Content.Analytics;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Core.Scenes;
using Korvel.Screens.Hud;
using Korvel.Services.Animations;
using Korvel.Services.Timers;
using Korvel.Shell.Effects;
using Korvel.Shell.Input;
using Korvel.Shell.Startup;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Shell;

/// <summary>
/// The scene that lives for the whole run: the application's managers, the screen manager and the loading screen.
/// Nothing in it localizes on creation, since it exists before the texts do.
/// </summary>
public static class ProjectScene
{
    public const string Key = "Project";

    /// <summary>Half the height of the first view: a few rooms around the checkpoint.</summary>
    private const float FirstView = 60;

    public static SceneObject[] Build()
    {
        // TODO(camera): the camera rig frames the current base and its bounds; until then it looks at the first
        // base's checkpoint, where a new game starts.
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = FirstView });
        camera.Aim(Center1Scene.Focus);
        return
        [
            camera.SceneObject,
            Managers(),
            AssetSystemObject.Build(),
            Screens(),
            LocalAdOverlayLayout.Build(),
            Loading(),
        ];
    }

    private static SceneObject Managers()
    {
        var root = new SceneObject("App");
        root.Add(new AppInitializer());
        root.Add(new ProjectSceneLoader());
        root.Add(new TimeCounter());
        root.Add(new AnimationCommandBuffer());
        root.Add(new SceneObjectsLinkController());
        root.Add(new EffectsManager());
        var restricted = root.AddChild(new SceneObject("RestrictedInput")).Add(new RestrictedPointerModule());
        restricted.Enabled = false;
        root.Add(new InputController { restrictedModule = restricted });
        return root;
    }

    private static SceneObject Screens() =>
        ScreenKit
            .Manager(
                ScreenKit.Entry(UiElementType.TechMessageScreen, TechMessageLayout.Build()),
                ScreenKit.Entry(UiElementType.QuitGameScreen, QuitGameLayout.Build())
            )
            .SceneObject;

    /// <summary>Above every screen, and hidden until a load shows it.</summary>
    private static SceneObject Loading()
    {
        var root = Node("Loading").Stretched();
        var canvas = root.With(new Canvas { SortingOrder = 1000, Enabled = false });
        var raycaster = root.With(new CanvasRaycaster { Enabled = false });
        root.With(
            new LoadingScreenInScene
            {
                canvas = canvas,
                graphicRaycaster = raycaster,
                loadingScreenAsset = new AssetReference(LoadingScreenLayout.Key),
            }
        );
        return root.SceneObject;
    }
}
