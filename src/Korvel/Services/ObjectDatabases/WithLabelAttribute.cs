namespace Korvel.Services.ObjectDatabases;

/// <summary>The caption under which the authoring tools show a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WithLabelAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}
