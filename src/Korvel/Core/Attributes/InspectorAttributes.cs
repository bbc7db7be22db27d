namespace Korvel.Core.Attributes;

// Markers that only guide the authoring tools: how a class or field is grouped, labelled and shown.

/// <summary>The group under which the authoring tools list a component class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CategoryAttribute(string category) : Attribute
{
    public readonly string category = category;
}

/// <summary>A one-line description for the designers.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DescriptionAttribute(string description) : Attribute
{
    public readonly string description = description;
}

/// <summary>Keeps a class out of the authoring tools' lists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HiddenAttribute : Attribute;

/// <summary>Shows an array field under a header.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayFieldAttribute(string header) : Attribute
{
    public readonly string header = header;

    public ArrayFieldAttribute()
        : this("") { }
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class AlphabetOrderAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class HideHeaderAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowInnerValuesAttribute : Attribute;
