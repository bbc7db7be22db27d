namespace Korvel.Engine.Particles;

/// <summary>Where particles are born and which way they set off, in the space of the system's object.</summary>
public abstract class ParticleShape
{
    internal abstract (Vector3 Position, Vector3 Direction) Pick();
}

/// <summary>From inside a ball, outwards.</summary>
public sealed class SphereShape : ParticleShape
{
    public float Radius;

    internal override (Vector3, Vector3) Pick()
    {
        var direction = Scatter.AroundUp(180);
        return (direction * Radius * MathF.Cbrt(Scatter.Fraction()), direction);
    }
}

/// <summary>From a level disc, upwards and fanning out by up to <see cref="Angle"/> degrees.</summary>
public sealed class ConeShape : ParticleShape
{
    public float Radius;
    public float Angle = 25;

    internal override (Vector3, Vector3) Pick()
    {
        var point = Scatter.OnCircle() * Radius * MathF.Sqrt(Scatter.Fraction());
        return (new Vector3(point.X, 0, point.Y), Scatter.AroundUp(Angle));
    }
}

/// <summary>From a ring in the XY plane, outwards. It keeps particles in the plane of a screen.</summary>
public sealed class CircleShape : ParticleShape
{
    public float Radius;

    internal override (Vector3, Vector3) Pick()
    {
        var direction = new Vector3(Scatter.OnCircle(), 0);
        return (direction * Radius, direction);
    }
}

/// <summary>From anywhere inside a box, upwards.</summary>
public sealed class BoxShape : ParticleShape
{
    public Vector3 Size = Vector3.One;

    internal override (Vector3, Vector3) Pick()
    {
        var inUnitBox = new Vector3(Scatter.Fraction(), Scatter.Fraction(), Scatter.Fraction());
        return ((inUnitBox - new Vector3(0.5f)) * Size, Vectors.Up);
    }
}

/// <summary>From a point on any triangle of a mesh, along its normal.</summary>
public sealed class MeshShape : ParticleShape
{
    public Mesh? Mesh;

    internal override (Vector3, Vector3) Pick()
    {
        if (Mesh is not { TriangleCount: > 0 } mesh)
            return (Vector3.Zero, Vectors.Up);

        var corners = mesh.Indices.AsSpan(3 * (int)(Scatter.Fraction() * mesh.TriangleCount), 3);
        var onFarEdge = Vector3.Lerp(mesh.Positions[corners[1]], mesh.Positions[corners[2]], Scatter.Fraction());
        var point = Vector3.Lerp(mesh.Positions[corners[0]], onFarEdge, MathF.Sqrt(Scatter.Fraction()));
        return (point, mesh.Normals.Length > 0 ? mesh.Normals[corners[0]] : Vectors.Up);
    }
}
