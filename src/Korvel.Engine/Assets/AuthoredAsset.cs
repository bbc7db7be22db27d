namespace Korvel.Engine.Assets;

/// <summary>Authored data that lives outside any scene. One asset is one object, however many refer to it.</summary>
public abstract class AuthoredAsset : ISharedAsset
{
    [Cloned]
    private string? _name;

    public bool IsLoaded { get; private set; }

    /// <summary>Saves may hold its hash, so a shipped asset is never renamed. The class's name until set.</summary>
    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    /// <summary>Runs the load hook, unless it has run. The catalogue does this for the assets it hands out.</summary>
    public void Load()
    {
        if (IsLoaded)
            return;
        IsLoaded = true;
        OnLoaded();
    }

    public void Unload()
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        OnUnloaded();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    protected virtual void OnLoaded() { }

    protected virtual void OnUnloaded() { }
}
