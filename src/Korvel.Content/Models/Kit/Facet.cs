namespace Korvel.Content.Models;

/// <summary>How a surface takes light.</summary>
public enum Surface
{
    Matte,

    /// <summary>Keeps its colour in the dark: bulbs, screens, flames.</summary>
    Glowing,

    /// <summary>See-through by its colour's alpha: glass, water, ghosts.</summary>
    Clear,
}

/// <summary>One flat-coloured triangle. It is seen from the side that (B − A) × (C − A) points to.</summary>
public readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Color Color, Surface Surface = Surface.Matte)
{
    public Vector3 Normal => Vector3.Normalize(Cross);

    public Vector3 Centre => (A + B + C) / 3;

    public bool HasArea => Cross.LengthSquared() > 1e-12f;

    private Vector3 Cross => Vector3.Cross(B - A, C - A);

    public Facet Reversed() => this with { B = C, C = B };

    public Facet Facing(Vector3 direction) => Vector3.Dot(Cross, direction) < 0 ? Reversed() : this;
}
