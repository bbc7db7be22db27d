namespace Korvel.Core.Maths;

public enum NoiseMethodType
{
    Value = 0,
    Perlin = 1,
}

/// <summary>Noise at a point, with the point's coordinates scaled by the frequency.</summary>
public delegate float NoiseMethod(Vector3 point, float frequency);
