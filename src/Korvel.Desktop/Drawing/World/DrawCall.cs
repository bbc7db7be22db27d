using Texture = Korvel.Engine.Rendering.Texture;

namespace Korvel.Desktop.Drawing;

/// <summary>One draw: a batch that is already in world space, or instances of a mesh with their poses.</summary>
internal readonly record struct DrawCall(MeshBuffer Buffer, int IndexCount, Material Material, bool CastsShadows)
{
    public int Instances { get; init; } = 1;
    public int FirstTexel { get; init; }

    /// <summary>The texels that each instance takes, or 0 for a batch.</summary>
    public int Stride { get; init; }
    public Texture? Texture { get; init; }
    public bool Mirrored { get; init; }

    /// <summary>Whether its instances are seen small; see <see cref="MeshDetail.IsSmall"/>.</summary>
    public bool Small { get; init; }
}
