namespace Korvel.Engine.Scenes;

/// <summary>Live objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string key) => Key = key;

    public string Key { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public bool IsLoaded => Stage.Scenes.Contains(this);

    /// <summary>Makes the objects roots of this scene. All of them can be found before the first hook runs.</summary>
    public void Adopt(params ReadOnlySpan<SceneObject> roots)
    {
        using var woken = ScratchList<SceneComponent>.Rent();
        foreach (var root in roots)
        {
            root.Transform.SetParent(null);
            root.Scene?.RemoveRoot(root);
            AddRoot(root);
            root.JoinScene(this);
            root.SettleFlags(woken.Items);
        }
        foreach (var component in woken.Items)
            component.CatchUp();
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
