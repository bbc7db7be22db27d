namespace Korvel.Core.Serialization;

/// <summary>Which JSON writer a blueprint uses for a component marked with <see cref="JsonComponentAttribute"/>.</summary>
public enum JsonSerializer
{
    /// <summary>The component's fields, indented; reading overwrites the existing component.</summary>
    ObjectSerializer = 0,

    /// <summary>The whole component object; reading makes a new one in the old one's place.</summary>
    JsonLibrary = 1,

    /// <summary>The component's own <see cref="IJsonSerializable"/>.</summary>
    Custom = 2,
}
