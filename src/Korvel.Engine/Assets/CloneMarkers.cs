namespace Korvel.Engine.Assets;

/// <summary>Marks a private field that clones copy as if it were authored, such as a built-in component's looks.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Marks a class whose objects clones refer to rather than copy.</summary>
public interface ISharedAsset;

/// <summary>Marks a class whose objects belong to one owner's run: a clone keeps what its constructor gave it.</summary>
public interface IStartsAfresh;
