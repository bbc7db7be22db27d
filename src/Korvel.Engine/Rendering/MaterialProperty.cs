namespace Korvel.Engine.Rendering;

/// <summary>The material values that drawing understands. Each one's default changes nothing.</summary>
public static class MaterialProperty
{
    /// <summary>Multiplies the vertex colours, alpha included.</summary>
    public const string Color = "_Color";

    /// <summary>Painted over the vertex colours, as strongly as its alpha says: ghosts and highlights.</summary>
    public const string Overlay = "_Overlay";

    /// <summary>The colour of the time of day. Glowing vertices ignore it, and a <see cref="Lamp"/> lifts it.</summary>
    public const string Tint = "_TintColor";

    /// <summary>0 is grey and 1 is unchanged.</summary>
    public const string Saturation = "_Saturation";

    /// <summary>Added to every channel.</summary>
    public const string Brightness = "_Brightness";

    /// <summary>The height below which the fog hides everything.</summary>
    public const string FogStart = "_FogYStartPos";

    /// <summary>How far above its start the fog has thinned to nothing; no fog unless positive.</summary>
    public const string FogHeight = "_FogHeight";

    /// <summary>The share of a sprite or textured mesh that shows, from 0 to 1.</summary>
    public const string Progress = "_Progress";

    internal static Vector4 DefaultOf(string property) =>
        property is Color or Tint or Saturation or Progress ? Vector4.One : Vector4.Zero;
}
