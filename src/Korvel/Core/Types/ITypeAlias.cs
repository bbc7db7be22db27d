namespace Korvel.Core.Types;

/// <summary>A class that reports its own alias: everything saved, kept in a component store or sent on an entity's bus.</summary>
public interface ITypeAlias
{
    TypeAlias TypeAlias { get; }
}
