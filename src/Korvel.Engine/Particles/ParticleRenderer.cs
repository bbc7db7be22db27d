namespace Korvel.Engine.Particles;

/// <summary>Draws the <see cref="ParticleSystem"/> on its object in the world, facing the camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>How far the particles shine by themselves: 0 darkens with the night like smoke, 1 stays bright like fire.</summary>
    public float Glow;

    /// <summary>The renderers that are active and enabled.</summary>
    public static LiveSet<ParticleRenderer> Active { get; } = new();

    public ParticleSystem Source => field ??= Require<ParticleSystem>();

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (ref var particle in Source.Particles)
            {
                var quad = Source.QuadOf(particle);
                bounds = bounds.Including(new Bounds(quad.Center, new Vector3(quad.Size)));
            }
            return bounds;
        }
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);

    [OnLaunch]
    private static void Reset() => Active.Clear();
}
