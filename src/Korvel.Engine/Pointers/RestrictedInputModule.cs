namespace Korvel.Engine.Pointers;

/// <summary>Lets events through only to listed objects and their descendants. Disabling it empties the list.</summary>
public class RestrictedInputModule : PointerModule
{
    private readonly List<SceneObject> _allowed = [];

    public IReadOnlyList<SceneObject> Allowed => _allowed;

    /// <summary>False when the object was listed already.</summary>
    public bool Allow(SceneObject root)
    {
        if (_allowed.Contains(root))
            return false;

        _allowed.Add(root);
        return true;
    }

    /// <summary>False when the object was not listed.</summary>
    public bool Disallow(SceneObject root) => _allowed.Remove(root);

    public override bool Allows(SceneObject target)
    {
        for (var transform = target.Transform; transform is not null; transform = transform.Parent)
        {
            if (_allowed.Contains(transform.SceneObject))
                return true;
        }
        return false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _allowed.Clear();
    }
}
