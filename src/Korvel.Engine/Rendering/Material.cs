namespace Korvel.Engine.Rendering;

public enum BlendMode
{
    Opaque,

    /// <summary>A see-through solid, such as a ghost or glass. Only the nearest such surface shows.</summary>
    Translucent,

    /// <summary>A picture or decal, drawn after the solids by sorting order and then from back to front.</summary>
    Alpha,

    /// <summary>Adds light to what is behind it; sorted as <see cref="Alpha"/> is.</summary>
    Additive,
}

/// <summary>How a surface is drawn. Its values are set by name; see <see cref="MaterialProperty"/>.</summary>
public sealed class Material : AuthoredAsset
{
    public BlendMode Blend;

    /// <summary>An unlit surface ignores the sun and receives no shadows.</summary>
    public bool Lit = true;
    public bool DoubleSided;

    /// <summary>Drawn over the world even where something stands in front. For the sorted blend modes.</summary>
    public bool AlwaysOnTop;

    /// <summary>Whether <see cref="MaterialProperty.Progress"/> sweeps clockwise from the top, not left to right.</summary>
    public bool RadialProgress;
    public Texture? Texture;

    private readonly Dictionary<string, Vector4> _values = [];

    public Material() { }

    public Material(string name) => Name = name;

    /// <summary>A copy under the same name, whose values then change on their own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Blend = source.Blend;
        Lit = source.Lit;
        DoubleSided = source.DoubleSided;
        AlwaysOnTop = source.AlwaysOnTop;
        RadialProgress = source.RadialProgress;
        Texture = source.Texture;
        _values = new Dictionary<string, Vector4>(source._values);
    }

    /// <summary>Plain lit vertex colours, for a renderer that names no material. Copy it before changing it.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>What a sprite renderer that names no material is drawn with. Copy it before changing it.</summary>
    public static Material DefaultSprite { get; } =
        new("Sprite")
        {
            Blend = BlendMode.Alpha,
            Lit = false,
            DoubleSided = true,
        };

    /// <summary>Grows whenever a named value really changes.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(MaterialProperty.Color);
        set => SetColor(MaterialProperty.Color, value);
    }

    public Color Overlay
    {
        get => GetColor(MaterialProperty.Overlay);
        set => SetColor(MaterialProperty.Overlay, value);
    }

    public void SetFloat(string property, float value) => Set(property, new Vector4(value));

    public void SetColor(string property, Color value) => Set(property, value.ToVector4());

    public float GetFloat(string property) => GetVector(property).X;

    public Color GetColor(string property)
    {
        var value = GetVector(property);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Vector4 GetVector(string property) =>
        _values.TryGetValue(property, out var value) ? value : MaterialProperty.DefaultOf(property);

    private void Set(string property, Vector4 value)
    {
        if (GetVector(property) != value)
            Version++;
        _values[property] = value;
    }
}
