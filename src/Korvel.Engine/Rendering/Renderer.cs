namespace Korvel.Engine.Rendering;

/// <summary>Something in the world that is drawn while it is active and enabled.</summary>
public abstract class Renderer : SceneComponent
{
    /// <summary>Shared with other renderers. The shape is drawn once with each.</summary>
    public Material[] Materials = [];

    /// <summary>Among blended surfaces, a higher order is drawn later.</summary>
    public int SortingOrder;

    private Dictionary<string, float>? _values;

    /// <summary>The first material; setting it leaves the others as they are.</summary>
    public Material Material
    {
        get => Materials.Length > 0 ? Materials[0] : DefaultMaterial;
        set
        {
            if (Materials.Length == 0 || Materials[0] != value)
                Materials = [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
        }
    }

    /// <summary>The upright box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    protected virtual Material DefaultMaterial => Material.Default;

    /// <summary>Sets a value for this renderer alone, leaving its shared material untouched.</summary>
    public void SetFloat(string property, float value) => (_values ??= [])[property] = value;

    public float GetFloat(string property) =>
        _values is not null && _values.TryGetValue(property, out var value) ? value : Material.GetFloat(property);
}
