namespace Korvel.Core.Records;

/// <summary>The member names of the JSON texts of components and blueprints.</summary>
public static class JsonKeys
{
    public const string Id = "id";
    public const string Data = "data";

    /// <summary>The id of the scene component that an element belongs to.</summary>
    public const string SceneComponent = "sceneComponent";

    /// <summary>A blueprint component's type alias name.</summary>
    public const string Component = "component";

    /// <summary>A blueprint component's own JSON.</summary>
    public const string Value = "value";
}
