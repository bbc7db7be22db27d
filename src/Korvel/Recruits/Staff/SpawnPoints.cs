namespace Korvel.Recruits.Staff;

/// <summary>Where the members of the guild on this module appear.</summary>
public sealed class SpawnPoints : SceneComponent
{
    public SpawnInfo[] spawnInfos = [];

    public SpawnInfo[] SpawnInfos => spawnInfos;

    public string NavigationName => SceneObject.Name;
}
