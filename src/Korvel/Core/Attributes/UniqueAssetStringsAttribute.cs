namespace Korvel.Core.Attributes;

/// <summary>A text field chosen from the values of an authored asset of the source type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class UniqueAssetStringsAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}
