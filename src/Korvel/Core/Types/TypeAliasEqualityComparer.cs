namespace Korvel.Core.Types;

/// <summary>Compares aliases by their 16-bit value, without boxing.</summary>
public sealed class TypeAliasEqualityComparer : IEqualityComparer<TypeAlias>
{
    public static readonly TypeAliasEqualityComparer Instance = new();

    public bool Equals(TypeAlias x, TypeAlias y) => (ushort)x == (ushort)y;

    public int GetHashCode(TypeAlias obj) => (ushort)obj;
}
