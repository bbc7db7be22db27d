namespace Korvel.Core.Types;

/// <summary>
/// Declares a class's alias. It is inherited, so a class derived from an aliased one must declare its own, or the two
/// clash and the registry cannot be built.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true, AllowMultiple = false)]
public sealed class TypeAliasAttribute(TypeAlias typeAlias) : Attribute
{
    public readonly TypeAlias typeAlias = typeAlias;
}
