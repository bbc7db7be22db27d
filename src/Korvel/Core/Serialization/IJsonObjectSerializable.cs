namespace Korvel.Core.Serialization;

/// <summary>An aliased object that is copied through the JSON text of its fields rather than a binary payload.</summary>
public interface IJsonObjectSerializable : Core.Types.ITypeAlias;
