namespace Korvel.Core.Attributes;

/// <summary>Ties a class to another type for the authoring tools.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TypeBindingAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}
