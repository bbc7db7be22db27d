namespace Korvel.Core.Attributes;

/// <summary>Marks a component as shared authored data: it stays in the blueprint and is never copied or saved.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ReadOnlyComponentAttribute : Attribute;
