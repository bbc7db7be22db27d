namespace Korvel.Services.Registry;

/// <summary>An authored settings asset for switching features; it carries no switches yet and nothing reads it.</summary>
public sealed class FeaturesConfig : AuthoredAsset;
