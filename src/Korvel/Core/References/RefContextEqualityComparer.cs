namespace Korvel.Core.References;

/// <summary>Compares and hashes contexts by value, without boxing.</summary>
public sealed class RefContextEqualityComparer : IEqualityComparer<RefContext>
{
    public static readonly RefContextEqualityComparer Instance = new();

    public bool Equals(RefContext x, RefContext y) => x == y;

    public int GetHashCode(RefContext context) => (int)context;
}
