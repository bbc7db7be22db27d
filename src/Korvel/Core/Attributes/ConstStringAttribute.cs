namespace Korvel.Core.Attributes;

/// <summary>A text field whose value is one of the public text constants of the source type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ConstStringAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}
