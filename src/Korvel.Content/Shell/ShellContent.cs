using Korvel.Content.Screens.Hud;
using Korvel.Core.Scenes;

namespace Korvel.Content.Shell;

/// <summary>The boot scene, which only loads the project scene, and the project scene with its loading screen.</summary>
public static class ShellContent
{
    public static void Register(string bootScene)
    {
        AssetCatalog.Register(LoadingScreenLayout.Key, LoadingScreenLayout.Build);
        AssetCatalog.RegisterScene(ProjectScene.Key, ProjectScene.Build);
        AssetCatalog.RegisterScene(bootScene, Boot);
    }

    private static SceneObject[] Boot()
    {
        var boot = new SceneObject("Boot");
        boot.Add(new Starter { projectScene = new AssetReference(ProjectScene.Key) });
        return [boot];
    }
}
