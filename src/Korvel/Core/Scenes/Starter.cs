namespace Korvel.Core.Scenes;

/// <summary>The boot scene's one job: load the project scene in place of every open one.</summary>
public sealed class Starter : SceneComponent
{
    public AssetReference projectScene = new();

    protected override void OnCreated() => Stage.Load(projectScene.key).Forget();
}
