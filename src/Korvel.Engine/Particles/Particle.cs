namespace Korvel.Engine.Particles;

/// <summary>One live particle, in the space of its system. Code may change any of it between frames.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds from birth to death.</summary>
    public float Lifetime;

    /// <summary>Seconds left. At zero or below, the particle is no longer drawn and goes with the next update.</summary>
    public float RemainingLifetime;

    public float Size;

    /// <summary>Degrees anticlockwise, as seen on screen.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    public Color Color;

    /// <summary>Free for code that steers particles; zero at birth.</summary>
    public Vector4 Custom1;

    /// <inheritdoc cref="Custom1"/>
    public Vector4 Custom2;
}

/// <summary>The two streams of custom data that every particle carries.</summary>
public enum ParticleCustomData
{
    Custom1,
    Custom2,
}

/// <summary>So many particles at once, so many seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>The range that a value is drawn from at a particle's birth. A plain number is a range of one value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick() => float.Lerp(Min, Max, Scatter.Fraction());
}

/// <summary>How a particle looks right now: a square in world space that faces the viewer.</summary>
public readonly record struct ParticleQuad(Vector3 Center, float Size, float Rotation, Color Color)
{
    /// <summary>The vectors from the centre to the middles of the right and top edges, given the viewer's own axes.</summary>
    public (Vector3 Right, Vector3 Up) HalfAxes(Vector3 right, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return ((right * cos + up * sin) * Size / 2, (up * cos - right * sin) * Size / 2);
    }
}
