namespace Korvel.Core.Types;

/// <summary>The alias of a class, looked up once per class: typed component reads are hot.</summary>
public static class AliasOf<T>
{
    /// <summary><see cref="TypeAlias.None"/> for a class without an alias.</summary>
    public static readonly TypeAlias Alias = TypeUtilities.GetTypeAlias(typeof(T));

    /// <summary>Fails as <see cref="TypeUtilities.GetStrictTypeAlias(Type)"/> does for a class without an alias.</summary>
    public static TypeAlias Strict => Alias != TypeAlias.None ? Alias : TypeUtilities.GetStrictTypeAlias(typeof(T));
}
