using Korvel.Content.Diorama;
using Korvel.Content.Services;

namespace Korvel.Content;

/// <summary>The entry point of all that is authored.</summary>
public static class GameContent
{
    /// <summary>The key of the scene that the game starts in.</summary>
    public const string BootScene = "Boot";

    /// <summary>Fills the asset catalogue. It runs once after every launch, and builds nothing yet.</summary>
    public static void Register()
    {
        LocalizationContent.Register();
        AudioContent.Register();

        // TODO(shell): start in the game's own boot scene here.
        AssetCatalog.RegisterScene(BootScene, BaseCorner.Scene);
    }
}
