namespace Korvel.Engine.Rendering;

/// <summary>Draws a rigid mesh. Those that stand still are merged into batches without being told to.</summary>
public sealed class MeshRenderer : ShapeRenderer
{
    public Mesh? Mesh;

    public override Mesh? Shape => Mesh;
}
