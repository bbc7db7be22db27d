namespace Korvel.Core.Types;

/// <summary>Names a controller that a class needs.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequireControllerAttribute(TypeAlias typeAlias) : Attribute
{
    public readonly TypeAlias typeAlias = typeAlias;
}

/// <summary>The named scene component must not sit on the same object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public sealed class ForbidComponentAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}

/// <summary>The named scene component must sit on the same object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public sealed class NeedsComponentAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}

/// <summary>Marks an authored array that must hold at least one element.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotEmptyArrayAttribute : Attribute;
