namespace Korvel.Engine.Rendering;

/// <summary>Draws a sprite in the world, in its object's XY plane, to be seen along +Z.</summary>
public sealed class SpriteRenderer : ShapeRenderer
{
    public Sprite? Sprite;

    /// <summary>Width and height in local units; by default the sprite's size over its pixels per unit.</summary>
    public Vector2? Size;

    public override Mesh? Shape => Sprite is null ? null : Mesh.Quad;

    protected override Material DefaultMaterial => Material.DefaultSprite;

    public override Matrix4x4 Pose(int bone)
    {
        if (Sprite is null)
            return Transform.LocalToWorld;

        var size = Size ?? Sprite.Size / Sprite.PixelsPerUnit;
        return Matrix4x4.CreateTranslation(new Vector3(-Sprite.Pivot, 0))
            * Matrix4x4.CreateScale(new Vector3(size, 1))
            * Transform.LocalToWorld;
    }
}
