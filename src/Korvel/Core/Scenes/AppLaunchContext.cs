namespace Korvel.Core.Scenes;

/// <summary>What the application does first once it has started.</summary>
public enum AppLaunchContext
{
    Default = 0,
    NewGame = 1,
    NewGameNoTutorial = 2,
    SelectedSave = 3,
}
