namespace Korvel.Engine.Rendering;

/// <summary>Carries normals through a matrix, keeping them square to their faces under uneven or negative scale.</summary>
public readonly struct NormalMatrix
{
    private readonly Vector3 _x;
    private readonly Vector3 _y;
    private readonly Vector3 _z;

    public NormalMatrix(in Matrix4x4 matrix)
    {
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        (_x, _y, _z) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        Mirrors = Vector3.Dot(x, _x) < 0;
    }

    /// <summary>Whether the matrix reverses the order of a triangle's corners.</summary>
    public bool Mirrors { get; }

    public Vector3 Apply(Vector3 normal)
    {
        var turned = _x * normal.X + _y * normal.Y + _z * normal.Z;
        var length = turned.Length();
        return length > 0 ? turned / (Mirrors ? -length : length) : normal;
    }
}
