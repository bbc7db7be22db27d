using Korvel.Shell.Holders;

namespace Korvel.Core.Scenes;

/// <summary>Starts the application when the project scene starts.</summary>
public sealed class AppInitializer : SceneComponent
{
    protected override void OnStarted() => App.Initialize();
}
