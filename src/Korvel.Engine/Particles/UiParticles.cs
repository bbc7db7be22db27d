namespace Korvel.Engine.Particles;

/// <summary>Draws the <see cref="ParticleSystem"/> on its object as part of a canvas, in order with the other graphics.</summary>
public sealed class UiParticles : Graphic
{
    private bool _hadParticles;

    public UiParticles() => RaycastTarget = false;

    public ParticleSystem Source => field ??= Require<ParticleSystem>();

    // After the systems have moved, so that the last particle's death is seen in its own frame.
    protected internal override int LateUpdateOrder => ParticleSystem.SteeringOrder;

    public void Play() => Source.Play();

    public void Stop() => Source.Stop();

    protected override void OnLateUpdate()
    {
        var hasParticles = !Source.Particles.IsEmpty;
        if (hasParticles || _hadParticles)
            InvalidateMesh();
        _hadParticles = hasParticles;
    }

    protected override void FillMesh(UiMesh mesh)
    {
        if (Source.Particles.IsEmpty)
            return;

        var texture = Source.Sprite is { } sprite ? mesh.TextureFor(sprite, new Vector2(Source.Size.Max)) : null;
        var toLocal = Transform.WorldToLocal;
        var scale = toLocal.X.AsVector3().Length();
        foreach (ref var particle in Source.Particles)
        {
            var quad = Source.QuadOf(particle);
            var center = Vector3.Transform(quad.Center, toLocal).AsVector2();
            mesh.AddRotated(texture, center, new Vector2(quad.Size * scale), quad.Rotation, quad.Color * Color);
        }
    }
}
