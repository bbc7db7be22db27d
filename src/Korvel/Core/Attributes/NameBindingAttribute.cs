namespace Korvel.Core.Attributes;

/// <summary>The text name under which a class is looked up.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NameBindingAttribute(string name) : Attribute
{
    public readonly string name = name;
}
