namespace Korvel.Core.Attributes;

/// <summary>Which group of aliases, or of reference contexts, a field may hold.</summary>
[Flags]
public enum AliasRestriction
{
    EntityTypes = 1,
    Controllers = 2,
    RefContexts = 4,
    SceneObjectLink = 8,
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class RestrictAliasAttribute(AliasRestriction restriction) : Attribute
{
    public readonly AliasRestriction restriction = restriction;
}
