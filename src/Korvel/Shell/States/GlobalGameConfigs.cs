namespace Korvel.Shell.States;

/// <summary>The new-game configurations; a new game uses the first.</summary>
public sealed class GlobalGameConfigs : AuthoredAsset
{
    public GameConfig[] gameConfigs = [];
}
