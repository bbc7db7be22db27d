namespace Korvel.Services.Sources;

/// <summary>Where an authored scene object comes from, and so how it is made and given back.</summary>
public enum SourceType
{
    /// <summary>Nowhere: the source gives nothing.</summary>
    NoSceneObject = 0,

    /// <summary>A new instance of a directly held template.</summary>
    Project = 2,

    /// <summary>An object of the scene itself, switched on and off.</summary>
    ExistingObject = 5,

    /// <summary>A new instance of a template loaded by reference, held while the instance is out.</summary>
    Addressable = 10,

    /// <summary>An instance from the asset pool.</summary>
    AssetDatabase = 20,
}

/// <summary>An authored record that hands out objects of one class.</summary>
public interface IAssetSource
{
    Type AssetType { get; }
}

/// <summary>Marks a field that an author fills with a component of a template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ComponentReferenceAttribute : Attribute;
