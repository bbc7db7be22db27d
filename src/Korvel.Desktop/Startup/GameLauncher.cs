using Korvel.Content;
using Korvel.Content.Shell;
using Korvel.Desktop.Windowing;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Shell.Saves;
using Korvel.Ui.Screens;

namespace Korvel.Desktop.Startup;

/// <summary>The one way into the game, for the program and for whatever drives it without a person.</summary>
public static class GameLauncher
{
    /// <summary>Starts the engine afresh, with all content on offer and no scene loaded.</summary>
    public static void Launch(LaunchOptions options, GameWindow? window)
    {
        EngineLoop.Launch(options);
        window?.Attach();
        GameContent.Register();
    }

    /// <summary>
    /// Builds the scenes that the first frames load on worker threads, while the window shows the loading screen: the
    /// project's, and on a new data folder the first base's, where a new game starts, and the portrait of the sergeant who
    /// speaks in its first lesson.
    /// </summary>
    public static void BuildAhead(string dataFolder)
    {
        // The boot registers the texts first of all, and every text of the game passes through them; then what tells
        // each quest objective's text.
        AssetCatalog.MakeResourceAhead(nameof(LocalizationSourcesDatabase));
        AssetCatalog.MakeResourceAhead(nameof(Korvel.Quests.Descriptions.KorvelQuestDescriptionService));
        AssetCatalog.Prebuild(ProjectScene.Key, () => ProjectScene.Build(PartBuilds.AtOnce), ReadHudPicturesAhead);
        if (HasSaves(dataFolder))
            return;
        AssetCatalog.Prebuild(Korvel.Content.Bases.Centers.Center1Scene.Key, () =>
            Korvel.Content.Bases.Centers.Center1Scene.Scene(PartBuilds.AtOnce)
        );
        Korvel.Content.Quests.TutorialSpeakers.MakeSergeantAhead();
    }

    /// <summary>Whether the boot's first frame would wait for the project scene, still being built ahead.</summary>
    public static bool IsBuildingAhead => AssetCatalog.IsBuilding(ProjectScene.Key);

    /// <summary>Registers the authored services, then loads the first scene.</summary>
    public static void Boot()
    {
        ServiceInitializer.OnBeforeSceneLoad();
        Stage.LoadNow(GameContent.BootScene);
    }

    /// <summary>The HUD's icons are read from their sources on other threads, so that its first frame only paints them.</summary>
    private static void ReadHudPicturesAhead(SceneObject[] project)
    {
        var pictures = project
            .Select(root => root.GetInChildren<UiManager>(includeInactive: true))
            .OfType<UiManager>()
            .SelectMany(screens => screens.elementInfos)
            .Where(screen => screen.elementType == UiElementType.GameView)
            .Select(screen => screen.source.component)
            .OfType<UIElement>()
            .SelectMany(hud => hud.GetAllInChildren<Image>(includeInactive: true))
            .Select(image => image.Sprite)
            .OfType<Sprite>()
            .Distinct()
            .ToList();
        // One thread is enough to have them read before the HUD first shows, and leaves the others to the start.
        _ = Task.Run(() => pictures.ForEach(picture => picture.ReadAhead()));
    }

    private static bool HasSaves(string dataFolder)
    {
        var saves = Path.Combine(dataFolder, AllSavesController.SavesFolder);
        return Directory.Exists(saves) && Directory.EnumerateFiles(saves).Any();
    }
}
