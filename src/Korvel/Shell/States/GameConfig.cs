namespace Korvel.Shell.States;

/// <summary>What a new game is made of: the entities it creates, in order.</summary>
public sealed class GameConfig : AuthoredAsset
{
    public EntityCreationInfo[] entityCreationInfos = [];
}
